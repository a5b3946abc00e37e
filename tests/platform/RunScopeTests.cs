/*
 * Checks that run-wide static state belongs to one host at a time. The first test shows that a
 * second host is refused while one is live, and that BoolSaveData writes to the live host's store
 * and throws when there is none. The second fills static values in one run and expects them
 * cleared in the next.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Tests.Viewpoints;

namespace NightGym.Tests.Platform;

public class RunScopeTests
{
    [Fact]
    public void OnlyOneHostIsLiveAndTheStaticStoreIsItsStore()
    {
        var first = TestScenes.Run(_ => { });
        // Disposes the first host even if an assertion fails; left live, it would make later tests
        // fail when they start theirs.
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => TestScenes.Run(_ => { }));
            Assert.Contains("still running", error.Message);
            BoolSaveData.SetBool("isA", true);
            Assert.Equal(1, first.Store.GetInt("isA"));
        }
        finally
        {
            first.Dispose();
        }
        // Between runs nothing can write, so a late write cannot land in the next run's store.
        Assert.Throws<InvalidOperationException>(() => BoolSaveData.SetBool("isLate", true));
        Assert.Throws<ObjectDisposedException>(() => first.Step());

        using var second = TestScenes.Run(_ => { });
        BoolSaveData.SetBool("isB", true);
        Assert.Equal(1, second.Store.GetInt("isB"));
        Assert.False(second.Store.HasKey("isA"));
        Assert.False(first.Store.HasKey("isB"));
    }

    [Fact]
    public void ANewHostStartsFromFreshRunWideValues()
    {
        using (var s = NavigationScene.Start())
        {
            // Shows that the first run did set the instance, so the null check further down means
            // something.
            Assert.NotNull(CameraManager.Instance);
            TapItemUse.useItem = true;
            TapItemUse.isPourPetBottleWaterInGame = true;
            TapNonActiveItemImage.SelectedObject = s.Left;
        }
        using var next = TestScenes.Run(_ => { });
        Assert.Null(CameraManager.Instance);
        Assert.False(TapItemUse.useItem || TapItemUse.isPourPetBottleWaterInGame);
        Assert.Null(TapNonActiveItemImage.SelectedObject);
    }
}
