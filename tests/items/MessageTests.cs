using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Interval;

namespace NightGym.Tests.Items;

/// <summary>The opening messages, remarks in the gym and the diary's two rounds.</summary>
public sealed class MessageTests
{
    [Fact]
    public void OnlyTheThirdClickOfTheOpeningLeavesForTheGym()
    {
        using var game = new HeadlessHost(SceneCatalog.Create()).Load(IntervalScene.Name);
        var canvas = game.Host.Find("Canvas")!;
        var button = canvas.Find("MessageButton")!;
        string Shown() => string.Join(",", Enumerable.Range(1, 3).Where(i => button.Find($"MessageBox/Message{i}")!.ActiveSelf));

        Assert.Equal("1", Shown());
        game.ClickUi(button);
        Assert.Equal("2", Shown());
        game.ClickUi(button);
        Assert.Equal("3", Shown());
        game.StepSeconds(2);
        Assert.Equal(IntervalScene.Name, game.Host.SceneName);

        game.ClickUi(button);
        Assert.Equal("", Shown());
        game.StepSeconds(0.55f);
        Assert.Equal("GameScene", game.Host.SceneName);
    }
}
