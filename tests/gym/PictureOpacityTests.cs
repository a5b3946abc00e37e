using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Tests.Gym;

/// <summary>A picture told opaque without being drawn hides what lies behind it in the visibility pass, before anyone
/// has drawn it: every such picture of the gym must come out with no see-through pixel.</summary>
public sealed class PictureOpacityTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryPictureToldOpaqueComesOutOpaque(bool fresh)
    {
        using var headless = new HeadlessHost(SceneCatalog.Create());
        if (!fresh)
        {
            foreach (var flag in ProgressKeys.WorldFlags)
            {
                headless.Store.SetInt(flag, 1);
            }
        }
        headless.Load(GameScene.Name);
        var pictures = headless.Host.FindAll<MeshRenderer>().Select(m => m.Picture).OfType<Picture>()
            .Distinct(ReferenceEqualityComparer.Instance).Cast<Picture>().ToList();
        var told = pictures.Where(p => p.KnownOpaque).ToList();

        var wrong = told.Where(p => HasSeeThroughPixel(PictureRaster.Render(p))).Select(p => p.Name).ToList();
        Assert.True(wrong.Count == 0, "told opaque but see-through somewhere: " + string.Join(", ", wrong));
        // Most of the gym's pictures are told so; a rule that stopped telling would make them all at start again.
        Assert.True(told.Count > pictures.Count / 2, $"{told.Count} of {pictures.Count} pictures told opaque");
    }

    private static bool HasSeeThroughPixel(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return true;
            }
        }
        return false;
    }
}
