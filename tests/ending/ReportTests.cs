/*
 * Drives the report panel on a headless host against a loopback HTTP server and checks both ends:
 * the bytes that were posted, and what the panel and the log show afterwards. Most tests build
 * settings from command-line arguments, load a scene made of the panel, write through simulated
 * input, press send and step frames until the close button appears. The server runs on real
 * sockets and real time, while the game moves only when a test steps it. The last two tests reach
 * the panel through the game menu and the review scene instead.
 */
using System.Diagnostics;
using System.Text;
using NightGym.Game.Ending;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.End;
using NightGym.Scenes.Report;

namespace NightGym.Tests.Ending;

public class ReportTests
{
    private const string Field = "entry.1829117999";

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Start fills both fields: the scene's callback sets the panel while the scene loads, and
        /// the host is set when the load returns.
        /// </summary>
        public HeadlessHost Host = null!;

        public void Dispose() => Host.Dispose();
        public ReportPanelRefs Panel = null!;

        /// <summary>
        /// The names come out in the order of this list, not in the order of appearance, so a test
        /// can compare the whole array. An empty array means that none of these parts is visible.
        /// </summary>
        public string[] Shown => new (string Name, SceneObject Obj)[]
        {
            ("panel", Panel.Panel), ("prompt", Panel.Confirmation), ("field", Panel.Field), ("send", Panel.Send),
            ("cancel", Panel.Cancel), ("sent", Panel.Sent), ("failed", Panel.Failed), ("close", Panel.Close),
        }.Where(p => p.Obj.ActiveInHierarchy).Select(p => p.Name).ToArray();

        public void Open()
        {
            Panel.Menu.ShowReportSet();
            Host.Step();
        }

        public void Write(string text)
        {
            // The click gives the field the focus, so that the typed text lands in it.
            Host.ClickUi(Panel.Input.Object);
            Host.Type(text);
        }

        /// <summary>Runs frames until the report has an outcome, or the real-time limit passes.</summary>
        public TimeSpan SendAndWait(double limitSeconds = 10)
        {
            // Started before the click, so the returned time covers the whole sending.
            var clock = Stopwatch.StartNew();
            Host.ClickUi(Panel.Send);
            // Running out of time is not reported here: the method returns as usual, and the
            // caller's check of the visible parts has to notice the missing outcome.
            while (!Panel.Close.ActiveInHierarchy && clock.Elapsed.TotalSeconds < limitSeconds)
            {
                Thread.Sleep(2);
                Host.Step();
            }
            return clock.Elapsed;
        }
    }

    /// <summary>
    /// Passes the values through the same argument parsing that a player's command line would use.
    /// The fresh GUID names a settings path that does not exist, so no saved settings mix in.
    /// </summary>
    private static GameSettings Settings(string endpoint, string tag = "[T]", double? timeout = null)
    {
        var args = new List<string> { "--report-endpoint", endpoint, "--report-tag", tag };
        if (timeout is { } t)
        {
            // The invariant culture writes 0.6 as "0.6" even on a machine whose own culture would
            // write "0,6".
            args.AddRange(["--report-timeout-seconds", t.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        }
        var noFile = Path.Combine(Path.GetTempPath(), "night-gym-no-settings-" + Guid.NewGuid().ToString("N"));
        return GameSettings.Load(noFile, new Dictionary<string, string?>(), args, new Log(null));
    }

    private static Fixture Start(GameSettings settings)
    {
        var f = new Fixture();
        // The callback runs during Load, so the panel must not be opened before that. The empty
        // second scene gives a test somewhere to go while a report is being sent.
        var scenes = new SceneRegistry().Add("Report", h => f.Panel = ReportPanel.Create(h)).Add("Elsewhere", _ => { });
        f.Host = new HeadlessHost(scenes, settings: settings).Load("Report");
        f.Open();
        return f;
    }

    [Fact]
    public void TheBodyIsTheOneFieldWithTagAndTextFormEncoded()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer.Status, 200);
        using var f = Start(Settings(server.Url));
        f.Write("abc");
        f.SendAndWait();
        var got = server.Only();
        Assert.Equal("POST /forms/response HTTP/1.1", got.RequestLine);
        Assert.Equal("application/x-www-form-urlencoded", got.Headers["Content-Type"]);
        // The brackets of "[T]" become %5B and %5D, and the text follows the tag with no
        // separator. Comparing the whole body also proves that no second field is sent.
        Assert.Equal(Field + "=%5BT%5Dabc", got.BodyText);
        Assert.Equal(["panel", "sent", "close"], f.Shown);
        Assert.Contains("info: " + ReportBugs.SuccessLog, f.Host.Log.Lines);
        // Neither the player's text nor the endpoint's address may end up in the log.
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("abc") || l.Contains(server.Url));
    }

    [Fact]
    public void JapaneseTypedPastedAndOnSeveralLinesArrivesAsUtf8ByteForByte()
    {
        // Answering 204 here checks that success is not tied to 200 alone.
        using var server = new LoopbackServer(LoopbackServer.Answer.Status, 204);
        using var f = Start(Settings(server.Url, tag: "[夜のジム]"));
        f.Write("扉が開かない");
        f.Host.PressKey(Key.Enter);
        f.Host.Paste("二行目 & 記号=100%\r\n😀");
        const string typed = "扉が開かない\n二行目 & 記号=100%\n😀";
        const string expected = "[夜のジム]" + typed;
        // Enter adds a single \n, and the pasted \r\n is reduced to \n as well, so the expected
        // text has three lines with one kind of line break.
        Assert.Equal(typed, f.Panel.Input.Value);
        f.SendAndWait();
        var body = server.Only().BodyText;
        // %5B is the opening bracket, and %E5%A4%9C are the three UTF-8 bytes of 夜, the tag's
        // first character.
        Assert.StartsWith(Field + "=%5B%E5%A4%9C", body);
        Assert.DoesNotContain(body, c => c > 0x7e || c == ' ');
        var value = body[(Field.Length + 1)..];
        Assert.Equal(Encoding.UTF8.GetBytes(expected), PercentDecode(value));
        Assert.Equal(["panel", "sent", "close"], f.Shown);
    }

    /// <summary>Form decoding by hand, so the test does not lean on the encoder it checks.</summary>
    private static byte[] PercentDecode(string s)
    {
        var bytes = new List<byte>();
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] == '%')
            {
                // For "%5Ba" the byte 0x5B is added at index 0, i moves to 2, and the loop's own
                // increment goes on to the "a" at index 3.
                bytes.Add(Convert.ToByte(s.Substring(i + 1, 2), 16));
                i += 2;
            }
            else
            {
                // Form encoding may write a space as "+"; a real plus sign arrives as %2B and
                // takes the branch above.
                bytes.Add(s[i] == '+' ? (byte)' ' : (byte)s[i]);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Status 0 marks the reset case, where no HTTP answer arrives and the warning therefore has no
    /// code to name.
    /// </summary>
    [Theory]
    [InlineData(LoopbackServer.Answer.Status, 500)]
    [InlineData(LoopbackServer.Answer.Status, 404)]
    [InlineData(LoopbackServer.Answer.Status, 302)]
    [InlineData(LoopbackServer.Answer.Reset, 0)]
    public void AnythingButA2xxAnswerShowsTheFailure(LoopbackServer.Answer answer, int status)
    {
        using var server = new LoopbackServer(answer, status);
        using var f = Start(Settings(server.Url));
        f.Write("abc");
        f.SendAndWait();
        Assert.Equal(["panel", "failed", "close"], f.Shown);
        Assert.DoesNotContain("info: " + ReportBugs.SuccessLog, f.Host.Log.Lines);
        // Exactly one warning is expected. It must name the status code when there is one, but
        // repeat neither the player's text nor the server's reason phrase.
        var error = Assert.Single(f.Host.Log.Lines, l => l.StartsWith("warn: "));
        if (status != 0)
        {
            Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), error);
        }
        Assert.DoesNotContain("abc", error);
        Assert.DoesNotContain(LoopbackServer.Reason, error);
    }

    [Theory]
    [InlineData(307)]
    [InlineData(301)]
    [InlineData(308)]
    public void ARedirectElsewhereFailsAndTheReportGoesNowhereElse(int status)
    {
        using var elsewhere = new LoopbackServer(LoopbackServer.Answer.Status, 200);
        // Another host name for the same loopback, so only a redirect-following client would go there.
        var target = elsewhere.Url.Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        using var server = new LoopbackServer(LoopbackServer.Answer.Status, status, location: target);
        using var f = Start(Settings(server.Url));
        f.Write("abc");
        f.SendAndWait();
        // A client that followed a 307 or 308 would post the body again, and one that followed a
        // 301 would commonly send a GET. Either would show up in the second server's list, which
        // must stay empty.
        Assert.Single(server.Requests);
        Assert.Empty(elsewhere.Requests);
        Assert.Equal(["panel", "failed", "close"], f.Shown);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Assert.Single(f.Host.Log.Lines, l => l.StartsWith("warn: ")));
    }

    [Theory]
    [InlineData("typed")]
    [InlineData("pasted")]
    [InlineData("set")]
    public void TheTextsLimitNeverSplitsACharacterInTwo(string how)
    {
        using var server = new LoopbackServer(LoopbackServer.Answer.Status, 200);
        using var f = Start(Settings(server.Url, tag: ""));
        var input = f.Panel.Input;
        // One unit short of the limit, then a character of two units: it does not fit and is left out whole.
        var text = new string('a', input.MaxLength - 1) + "😀😀";
        // Keys, clipboard and direct assignment are three ways into the field, and the limit has
        // to hold for each of them.
        switch (how)
        {
            case "typed": f.Write(text); break;
            case "pasted": f.Host.ClickUi(input.Object); f.Host.Paste(text); break;
            default: input.Value = text; break;
        }
        Assert.Equal(new string('a', input.MaxLength - 1), input.Value);
        f.SendAndWait();
        // %EF%BF%BD is the encoded replacement character U+FFFD, which UTF-8 encoding puts in
        // place of half a surrogate pair. Its absence shows that no half character was sent.
        Assert.DoesNotContain("%EF%BF%BD", server.Only().BodyText);
    }

    [Fact]
    public void ATagLongerThanItsLimitIsRefusedWithAWarning()
    {
        var log = new Log(null);
        var noFile = Path.Combine(Path.GetTempPath(), "night-gym-no-settings-" + Guid.NewGuid().ToString("N"));
        var tag = new string('x', GameSettings.MaxReportTagLength + 1);
        var s = GameSettings.Load(noFile, new Dictionary<string, string?>(), ["--report-tag", tag], log);
        // A tag one character over the limit is dropped whole, not cut down to fit.
        Assert.Equal("", s.ReportTag);
        Assert.Contains("--report-tag", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The cases are a port without a listener, no endpoint, and an address that is not HTTP. The
    /// refusing address is known only at run time, so the attribute carries a marker word for it.
    /// Nothing is written first, so an empty report can be sent too.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData("")]
    [InlineData("file:///etc/hosts")]
    public void NoServerToReachShowsTheFailure(string endpoint)
    {
        using var f = Start(Settings(endpoint == "refused" ? LoopbackServer.RefusingUrl() : endpoint));
        f.SendAndWait();
        Assert.Equal(["panel", "failed", "close"], f.Shown);
        // The prefix "warn: " is six characters long, so a greater length means that the warning
        // says something.
        Assert.Single(f.Host.Log.Lines, l => l.StartsWith("warn: ") && l.Length > 6);
    }

    [Fact]
    public void AServerThatNeverAnswersFailsAfterTheTimeLimit()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer.Never);
        using var f = Start(Settings(server.Url, timeout: 0.6));
        var took = f.SendAndWait();
        Assert.Equal(["panel", "failed", "close"], f.Shown);
        // The lower bound sits just under the 0.6 second limit to allow for timer inaccuracy. The
        // upper bound stays below the ten seconds after which SendAndWait gives up, so a wait that
        // merely ran out fails here.
        Assert.InRange(took.TotalSeconds, 0.55, 8);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void CancelKeepsTheTextAndCloseHidesTheWholePanel()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer.Status, 200);
        using var f = Start(Settings(server.Url));
        f.Write("途中まで");
        f.Host.ClickUi(f.Panel.Cancel);
        Assert.Empty(f.Shown);
        f.Open();
        Assert.Equal(["panel", "prompt", "field", "send", "cancel"], f.Shown);
        Assert.Equal("途中まで", f.Panel.Input.Value);
        // The text must outlast a sent report and its closing as well, not only a cancel.
        f.SendAndWait();
        f.Host.ClickUi(f.Panel.Close);
        Assert.Empty(f.Shown);
        f.Open();
        Assert.Equal("途中まで", f.Panel.Input.Value);
    }

    [Fact]
    public void LeavingTheSceneWhileSendingReleasesTheRequest()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer.Never);
        // Twenty seconds is far longer than the test takes, so the request cannot end by its own
        // time limit.
        using var f = Start(Settings(server.Url, timeout: 20));
        f.Host.ClickUi(f.Panel.Send);
        var clock = Stopwatch.StartNew();
        // The scene may be left only once the request has reached the server; otherwise nothing
        // would be under way to release.
        while (server.Requests.Count == 0 && clock.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(2);
        }
        f.Host.Host.LoadScene("Elsewhere");
        f.Host.Step();
        Assert.Equal(0, f.Host.Host.Lifecycle.SequenceCount);
        // Real time lets late completions of the dropped request arrive, and the following frames
        // would run them. Nothing may then be pending, and leaving must not be logged as a
        // failure.
        Thread.Sleep(50);
        f.Host.Step(3);
        Assert.Equal(0, f.Host.Host.MainThread.Pending);
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.StartsWith("warn: ") || l.StartsWith("error: "));
    }

    [Fact]
    public void TheGameMenusReportEntryOpensThePanelAboveTheMenu()
    {
        using var run = Menu.GymRun.Start();
        run.Click(run.Menu("MenuButton"));
        run.Click(run.Menu("ReportButton"));
        var panel = run.Ui("ReportCanvas", "ReportPanel");
        Assert.True(panel.ActiveInHierarchy);
        // Picking at a point returns what a click there would hit, so this proves that the report
        // field lies above the menu and not merely that it is active.
        Assert.Same(run.Ui("ReportCanvas", "ReportText").GetComponent<InputField>(), run.Host.Host.Picking.PickUi(640, 280));
        run.Click(run.Ui("ReportCanvas", "SendQuitButton"));
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(run.Menu("MenuPanel").ActiveInHierarchy);
    }

    [Fact]
    public void TheReviewScenesReportEntryOpensItsPanel()
    {
        using var h = EndingHost.Start(ReviewScene.Name);
        h.StepSeconds(1.05f);
        // Answering no leads to the report entry; the store review tests take the yes branch of
        // the same question.
        h.Press("NoButton");
        h.Press("ReportEntryButton");
        Assert.True(h.Named("ReportPanel").ActiveInHierarchy);
        Assert.True(h.Named("ReportText").ActiveInHierarchy);
    }
}
