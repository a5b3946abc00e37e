/*
 * Runs the persistent store against real files and puts it through damaged, missing, locked and
 * unreadable ones. A test usually checks what was saved by opening another store on the same
 * folder, since that one sees only what reached the disk. Stores are created through Open, which
 * records them so that Dispose can release them before the folder is deleted. Errors counts the
 * error lines in a log, because each kind of trouble should be reported once and not at every
 * save. The tests marked PosixFact also run command-line tools or change Unix file modes.
 */
using System.Diagnostics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-test").FullName;
    /// <summary>
    /// Some tests dispose these stores themselves, so a store must accept being disposed twice.
    /// </summary>
    private readonly List<PersistentStore> _open = new();

    /// <summary>
    /// The order matters: the stores let go of their files first, then the folder gets back the
    /// write permission one test removes, without which its files could not be deleted.
    /// </summary>
    public void Dispose()
    {
        foreach (var store in _open)
        {
            store.Dispose();
        }
        MakeWritable(_dir);
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// This method hides the File class of System.IO, which is why calls to that class are written
    /// out in full here.
    /// </summary>
    private string File(string name = PersistentStore.FileName) => Path.Combine(_dir, name);

    /// <summary>
    /// Without a folder the store uses the test's own; a test passes another when that folder must
    /// be missing or impossible to make.
    /// </summary>
    private PersistentStore Open(Log log, string? folder = null)
    {
        var store = new PersistentStore(folder ?? _dir, log);
        _open.Add(store);
        return store;
    }

    private static int Errors(Log log) => log.Lines.Count(l => l.StartsWith("error:", StringComparison.Ordinal));

    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFolder()
    {
        var log = new Log(null);
        var store = Open(log);
        store.SetInt("hasScrewDriver", 1);
        store.SetInt("negative", int.MinValue);
        // The first store is still open, so its values must have been saved at each change and not
        // on disposal.
        var again = Open(log);
        Assert.Equal(1, again.GetInt("hasScrewDriver"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal(7, again.GetInt("absent", 7));
        again.DeleteAll();
        Assert.Empty(Open(log).Snapshot());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Broken syntax, an empty file, an array, a value that is no number, and a key whose JSON
    /// escapes decode to a line break and a terminal control character.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"a\": \"text\"}")]
    [InlineData("{\"x\\nerror: forged\\u001b[2J\": \"text\"}")]
    public void ACorruptFileIsSetAsideWithOneErrorAndTheStoreStartsEmpty(string content)
    {
        System.IO.File.WriteAllText(File(), content);
        var log = new Log(null);
        var store = Open(log);
        Assert.Empty(store.Snapshot());
        Assert.Equal(1, Errors(log));
        // What the file holds never forges a line of its own or reaches the terminal raw.
        Assert.All(log.Lines, l => Assert.DoesNotContain(l, c => char.IsControl(c)));
        Assert.Single(Directory.GetFiles(_dir, PersistentStore.FileName + ".corrupt-*"));
        // After the bad file is set aside the store must still save normally, which a fresh store
        // confirms.
        store.SetInt("k", 1);
        Assert.Equal(1, Open(new Log(null)).GetInt("k"));
    }

    [Fact]
    public void SetAsideCopiesNeverReplaceOneAnother()
    {
        // Each round moves the broken file away and frees its name for the next. The rounds follow
        // within moments, so the names of the copies must differ even then.
        for (var i = 0; i < 3; i++)
        {
            System.IO.File.WriteAllText(File(), "broken " + i);
            Open(new Log(null)).Dispose();
        }
        // Sorted, because the order of a directory listing is not guaranteed.
        var kept = Directory.GetFiles(_dir, PersistentStore.FileName + ".corrupt-*").Select(System.IO.File.ReadAllText).Order();
        Assert.Equal(["broken 0", "broken 1", "broken 2"], kept);
    }

    [Fact]
    public void AWriterKilledBeforeItsRenameLeavesTheOldContentAndItsTempIsRemoved()
    {
        Open(new Log(null)).SetInt("k", 1);
        // What a kill between writing the temporary file and renaming it leaves behind, in the names of the
        // older single temp file and of a process's own.
        foreach (var name in new[] { PersistentStore.FileName + ".tmp", PersistentStore.FileName + ".4242.tmp" })
        {
            // Cut short and holding another value, so reading it by mistake would show up as an
            // error or as 2.
            System.IO.File.WriteAllText(File(name), "{\"k\": 2, \"tor");
        }
        // Releases the first store before the next opens, as a restart of the game would.
        _open.ForEach(s => s.Dispose());
        var log = new Log(null);
        Assert.Equal(1, Open(log).GetInt("k"));
        Assert.Empty(log.Lines);
        // Only the saved file and the lock may remain; both temporary files are gone and no
        // corrupt copy was made.
        Assert.Equal([PersistentStore.FileName, "progress.lock"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFolderThatCannotBeMadeKeepsProgressInMemoryWithOneErrorAndSavesOnceItCan()
    {
        // A plain file where a parent folder is needed makes creating the folder fail, whatever
        // rights the user has.
        var blocker = File("blocker");
        System.IO.File.WriteAllText(blocker, "a file where the folder should be");
        var folder = Path.Combine(blocker, "data");
        var log = new Log(null);
        var store = Open(log, folder);
        store.SetInt("a", 1);
        store.SetInt("b", 1);
        // Both values are readable from memory, and opening plus two failed saves make one error
        // together.
        Assert.Equal((1, 1, 1), (store.GetInt("a"), store.GetInt("b"), Errors(log)));
        Assert.Equal(StoreState.Failing, store.State);

        System.IO.File.Delete(blocker);
        // This change tries the folder again and writes everything held, so all three values
        // arrive and not only c.
        store.SetInt("c", 1);
        Assert.Equal(StoreState.Saving, store.State);
        Assert.Equal(3, Open(new Log(null), folder).Snapshot().Count);
        Assert.Equal(1, Errors(log));
    }

    [Fact]
    public void AFolderDeletedWhileRunningIsMadeAgainAtTheNextChange()
    {
        var folder = Path.Combine(_dir, "data");
        var log = new Log(null);
        var store = Open(log, folder);
        store.SetInt("a", 1);
        Directory.Delete(folder, recursive: true);
        store.SetInt("b", 1);
        // Two values show that the whole content was written again, not just the latest change.
        Assert.Equal(2, Open(new Log(null), folder).Snapshot().Count);
        Assert.True(System.IO.File.Exists(Path.Combine(folder, "progress.lock")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ARepeatedSaveFailureIsLoggedOnceUntilASaveSucceeds()
    {
        var log = new Log(null);
        var store = Open(log);
        // A folder where this process's temporary file must go makes every write fail, even for the superuser.
        var temp = Directory.CreateDirectory(File($"{PersistentStore.FileName}.{Environment.ProcessId}.tmp")).FullName;
        // Five failed saves in a row must give a single error.
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("k", i);
        }
        Assert.Equal(1, Errors(log));
        Directory.Delete(temp);
        // A successful save reports the recovery and ends the silence, so the next failure below
        // is logged as a second error.
        store.SetInt("k", 9);
        Assert.Equal(9, Open(new Log(null)).GetInt("k"));
        Assert.Contains(log.Lines, l => l.StartsWith("info:", StringComparison.Ordinal) && l.Contains("saved again"));
        Directory.CreateDirectory(temp);
        store.SetInt("k", 10);
        Assert.Equal(2, Errors(log));
        Directory.Delete(temp);
    }

    /// <summary>
    /// Opening the store runs on another thread under a ten-second limit, so a store that blocks on
    /// the pipe fails the test and does not hang it.
    /// </summary>
    [PosixFact]
    public async Task APipeInPlaceOfTheFileIsReportedLeftAndNeverWrittenOver()
    {
        Run("mkfifo", File());
        var log = new Log(null);
        // Opening the pipe for reading would wait for a writer forever.
        var store = await Task.Run(() => Open(log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(StoreState.FileLeftAlone, store.State);
        store.SetInt("k", 1);
        Assert.Equal(1, Errors(log));
        Assert.Equal(1, store.GetInt("k"));
        // Reading the attributes throws if nothing is there, so this also shows the pipe was not
        // removed.
        Assert.True((System.IO.File.GetAttributes(File()) & FileAttributes.Directory) == 0);
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
    }

    [PosixFact]
    public void ASecondGameOnTheFolderPlaysWithoutSavingAndTheFirstKeepsItsProgress()
    {
        // The flock tool stands in for another process: with --nonblock it exits with 1 when the
        // lock is held, and otherwise runs true and exits with 0.
        var first = Open(new Log(null));
        first.SetInt("hasTowel", 1);
        // Another process cannot take the folder's lock while this game holds it...
        Assert.Equal(1, Run("flock", "--nonblock", File("progress.lock"), "true"));
        first.Dispose();
        Assert.Equal(0, Run("flock", "--nonblock", File("progress.lock"), "true"));

        // ...and a game started while another process holds it reads the progress but never writes.
        using var holder = Process.Start(new ProcessStartInfo("flock", [File("progress.lock"), "sleep", "30"]) { UseShellExecute = false })!;
        try
        {
            // The holder needs a moment to take the lock, so the loop probes until a probe fails,
            // for ten seconds at most. Opening the store sooner could let it win the lock.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (Run("flock", "--nonblock", File("progress.lock"), "true") == 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
            var log = new Log(null);
            var second = Open(log);
            Assert.Equal(StoreState.HeldByOtherGame, second.State);
            Assert.Equal(1, second.GetInt("hasTowel"));
            second.SetInt("hasTowel", 0);
            second.SetInt("hasDiary", 1);
            Assert.Equal(1, Errors(log));
        }
        finally
        {
            holder.Kill();
            holder.WaitForExit();
        }
        // The exact text shows that neither the changed towel nor the new diary reached the disk.
        Assert.Equal("{\"hasTowel\":1}", System.IO.File.ReadAllText(File()));
    }

    /// <summary>
    /// Permission bits do not bind the superuser, so this test needs an ordinary user.
    /// </summary>
    [PosixFact(unprivileged: true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AReadOnlyFolderLetsTheGameStartWithOneError()
    {
        Open(new Log(null)).SetInt("k", 1);
        _open.ForEach(s => s.Dispose());
        // With the lock file gone, the next store would have to create it in a folder that refuses
        // new files.
        System.IO.File.Delete(File("progress.lock"));
        // Read and execute still allow listing the folder and opening its files, but not creating,
        // renaming or deleting any.
        new DirectoryInfo(_dir).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        var log = new Log(null);
        var store = Open(log);
        store.SetInt("k", 2);
        store.SetInt("k", 3);
        // The latest value lives in memory, while opening and two refused saves give one error in
        // all.
        Assert.Equal((3, 1), (store.GetInt("k"), Errors(log)));
        Assert.Equal("{\"k\":1}", System.IO.File.ReadAllText(File()));
    }

    [PosixFact(unprivileged: true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AnUnreadableFileIsReportedAndLeftWhereItIs()
    {
        Open(new Log(null)).SetInt("k", 1);
        // With no permission bits even the owner cannot read the file. Its content is unknown, so
        // it must be neither replaced nor set aside as corrupt.
        System.IO.File.SetUnixFileMode(File(), UnixFileMode.None);
        var log = new Log(null);
        var store = Open(log);
        store.SetInt("k", 2);
        Assert.Equal((StoreState.FileLeftAlone, 1), (store.State, Errors(log)));
        // Permission is given back so that the test itself can read the file.
        System.IO.File.SetUnixFileMode(File(), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{\"k\":1}", System.IO.File.ReadAllText(File()));
    }

    /// <summary>
    /// Passes each argument separately, so paths need no quoting, and waits for the program without
    /// a limit. A missing program throws.
    /// </summary>
    private static int Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })!;
        p.WaitForExit();
        return p.ExitCode;
    }

    /// <summary>
    /// Skips Windows, where setting a Unix file mode throws.
    /// </summary>
    private static void MakeWritable(string dir)
    {
        if (!OperatingSystem.IsWindows())
        {
            new DirectoryInfo(dir).UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }
    }
}
