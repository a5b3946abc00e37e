using NightGym.Platform;

namespace NightGym.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ValuesSurviveANewStoreOnTheSameFolder()
    {
        var log = new Log(null);
        var store = new PersistentStore(_dir, log);
        store.SetInt("hasScrewDriver", 1);
        store.SetInt("negative", int.MinValue);
        var again = new PersistentStore(_dir, log);
        Assert.Equal(1, again.GetInt("hasScrewDriver"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal(7, again.GetInt("absent", 7));
        again.DeleteAll();
        Assert.Empty(new PersistentStore(_dir, log).Snapshot());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"a\": \"text\"}")]
    public void ACorruptFileIsSetAsideWithOneErrorAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(Path.Combine(_dir, PersistentStore.FileName), content);
        var log = new Log(null);
        var store = new PersistentStore(_dir, log);
        Assert.Empty(store.Snapshot());
        Assert.Single(log.Lines, l => l.Contains("error", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_dir, PersistentStore.FileName + ".corrupt-*"));
        store.SetInt("k", 1);
        Assert.Equal(1, new PersistentStore(_dir, new Log(null)).GetInt("k"));
    }

    [Fact]
    public void AWriterKilledBeforeItsRenameLeavesTheOldContent()
    {
        var store = new PersistentStore(_dir, new Log(null));
        store.SetInt("k", 1);
        // What a kill between writing the temporary file and renaming it leaves behind.
        foreach (var name in new[] { PersistentStore.FileName + ".tmp", "progress.json.tmp-123" })
        {
            File.WriteAllText(Path.Combine(_dir, name), "{\"k\": 2, \"tor");
        }
        var log = new Log(null);
        Assert.Equal(1, new PersistentStore(_dir, log).GetInt("k"));
        Assert.Empty(log.Lines);
    }
}
