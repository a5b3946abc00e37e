/*
 * Tests the file of finished textures that is written ahead and read back at a start. Made
 * supplies pictures marked MadeAhead. PicturePack.Write stores them under a stamp and returns the
 * names it had to leave out, Open gives null when the file does not fit the stamp, and TryFind
 * with Read returns bytes that must equal what Texture makes directly. The last test holds the
 * real gym to the rule behind this, that a name and a size stand for one picture.
 */
using NightGym.Platform;
using NightGym.Platform.Baking;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Tests.Light;

/// <summary>Pictures made ahead by the build: read back exactly as the texture would have been made, never under
/// another stamp, and never for a name two different pictures share.</summary>
public sealed class PicturePackTests
{
    private static Picture Made(string name, int width, int height, byte shade, bool smooth = true, byte alpha = 255) =>
        new(width, height, Color4.White, () =>
        {
            var rgba = new byte[width * height * 4];
            for (var i = 0; i < rgba.Length; i += 4)
            {
                // A gradient, so every level differs from the one above it.
                rgba[i] = (byte)(shade + i / 4 % width * 7);
                // i / 4 is the pixel's number, so red grows by 7 a column and green by 11 a row.
                // In a picture 6 wide with shade 40, pixel 7 is column 1 of row 1, with red 47 and
                // green 11.
                rgba[i + 1] = (byte)(i / 4 / width * 11);
                rgba[i + 2] = shade;
                rgba[i + 3] = alpha;
            }
            return rgba;
        })
        { Name = name, MadeAhead = true, Smooth = smooth };

    [Fact]
    public void APackGivesBackEachPictureWithItsLevelsAndLeavesOutNamesThatClash()
    {
        var folder = Directory.CreateTempSubdirectory("night-gym-pictures-").FullName;
        try
        {
            var smooth = Made("plaster", 6, 3, 40);
            var crisp = Made("grid", 4, 4, 90, smooth: false, alpha: 128);
            // The two shades differ by one, so the same name and size stand for different pixels
            // and neither picture may be stored. The pair below has equal pixels and shares one
            // entry without a clash.
            var clash = new[] { Made("twice", 4, 4, 10), Made("twice", 4, 4, 11) };
            var alike = new[] { Made("alike", 2, 2, 5), Made("alike", 2, 2, 5) };
            var notAhead = new Picture(2, 2, Color4.White, () => new byte[16]) { Name = "live" };
            var path = PicturePack.PathFor(42, folder);
            // The list ends with smooth a second time, which must count neither as a clash nor as
            // another entry.
            var clashes = PicturePack.Write(path, 42, [smooth, crisp, .. clash, .. alike, notAhead, smooth]);
            Assert.Equal(["twice"], clashes);

            using var pack = PicturePack.Open(path, 42);
            Assert.NotNull(pack);
            // Plaster, grid and alike are stored; the clashing name and the picture not marked
            // MadeAhead are not.
            Assert.Equal(3, pack!.Count);
            // A smooth picture is halved down to one pixel: 6×3, 3×1, 1×1 makes three levels, and
            // 2×2, 1×1 makes two. The crisp one keeps a single level, and its alpha of 128 makes
            // it not opaque. alike[1] is found through the entry it shares with its twin.
            foreach (var (picture, levels, opaque) in new[] { (smooth, 3, true), (crisp, 1, false), (alike[1], 2, true) })
            {
                Assert.True(pack.TryFind(picture, out var entry), picture.Name);
                Assert.Equal((levels, opaque), (entry.Levels, entry.Opaque));
                var bytes = new byte[entry.Length];
                pack.Read(entry, bytes);
                var expected = PicturePack.Texture(picture.Pixels!, picture.Width, picture.Height, picture.Smooth);
                Assert.Equal(expected, bytes);
            }
            // The second level of the 6x3 picture: each pixel the rounded mean of a 2x2 block of the first.
            var first = smooth.Pixels!;
            var texture = PicturePack.Texture(first, 6, 3, smooth: true);
            // A row is 24 bytes, so offsets 0, 4, 24 and 28 are the reds of the top left block:
            // 40, 47, 40 and 47. Their sum of 174 plus 2 for rounding, divided by 4, gives 44, the
            // first byte after the 72 of the first level.
            Assert.Equal((first[0] + first[4] + first[24] + first[28] + 2) >> 2, texture[6 * 3 * 4]);
            Assert.Equal(6 * 3 * 4 + 3 * 1 * 4 + 1 * 1 * 4, texture.Length);

            Assert.False(pack.TryFind(clash[0], out _));
            Assert.False(pack.TryFind(notAhead, out _));
            // Same name and shade but one row taller, which shows that the size is part of the
            // lookup.
            Assert.False(pack.TryFind(Made("plaster", 6, 4, 40), out _));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void APackIsReadOnlyUnderTheStampOfTheCodeItWasMadeWith()
    {
        var folder = Directory.CreateTempSubdirectory("night-gym-pictures-").FullName;
        try
        {
            var platform = typeof(Picture).Assembly;
            var scenes = typeof(SceneCatalog).Assembly;
            var stamp = PicturePack.StampOf([platform, scenes]);
            Assert.NotEqual(stamp, PicturePack.StampOf([platform]));
            // The order of the assemblies counts too, so a writer and a reader must list them
            // alike to get the same stamp.
            Assert.NotEqual(stamp, PicturePack.StampOf([scenes, platform]));
            Assert.Equal(stamp, PicturePack.StampOf([platform, scenes]));

            var path = PicturePack.PathFor(stamp, folder);
            PicturePack.Write(path, stamp, [Made("plaster", 4, 4, 40)]);
            // The pack is closed at the end of this block, before the file is overwritten below.
            using (var pack = PicturePack.Open(path, stamp))
            {
                Assert.NotNull(pack);
            }
            Assert.Null(PicturePack.Open(path, stamp + 1));
            Assert.Null(PicturePack.Open(Path.Combine(folder, "missing.pictures"), stamp));
            // Seven zero bytes stand for a damaged file, which must give null like a missing one
            // instead of an exception.
            File.WriteAllBytes(path, new byte[7]);
            Assert.Null(PicturePack.Open(path, stamp));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NoTwoPicturesMadeAheadInTheGymShareANameAndSize()
    {
        using var headless = new HeadlessHost(SceneCatalog.Create());
        headless.Load(GameScene.Name);
        // Compared by reference, so a picture used by many renderers counts once, and OfType drops
        // renderers without a picture.
        var ahead = headless.Host.FindAll<MeshRenderer>().Select(m => m.Picture).OfType<Picture>().Where(p => p.MadeAhead)
            .Distinct(ReferenceEqualityComparer.Instance).Cast<Picture>().ToList();
        Assert.NotEmpty(ahead);
        // Pixels are not compared, so two separate pictures that look the same are reported as
        // well, which is stricter than the pack itself.
        var shared = ahead.GroupBy(p => (p.Name, p.Width, p.Height)).Where(g => g.Count() > 1).Select(g => g.Key.Name).ToList();
        Assert.True(shared.Count == 0, "made ahead under one name by different pictures, so made at every start: " + string.Join(", ", shared));
    }
}
