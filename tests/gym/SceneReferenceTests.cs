using System.Reflection;
using NightGym.Game.Items;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;

namespace NightGym.Tests.Gym;

/// <summary>Every reference a placed component expects from the scene is set: a forgotten wire fails here, by name.</summary>
public class SceneReferenceTests
{
    /// <summary>References that may stay empty, each with the reason and the components it holds for.</summary>
    private static readonly Dictionary<string, Func<Component, bool>> EmptyByDesign = new(StringComparer.Ordinal)
    {
        // Rain is shown only by a move into the courtyard.
        ["TapCameraMove.RainParticle"] = c => ((TapCameraMove)c).MovePositionName != TapCameraMove.CourtyardPositionName,
        // The change and join buttons belong to items that can be changed or joined.
        ["TapItemImage.ChangeButton"] = c => !((TapItemImage)c).enableChange,
        ["TapItemImage.JoinButton"] = c => !((TapItemImage)c).enableJoin,
        // Only the towel squeezed over the washer basin shows the squeeze.
        ["TapItemUse.SqueezeTowelBase"] = c => c.Object.Name != "Miki",
        ["TapItemUse.SqueezeTowelDrop"] = c => c.Object.Name != "Miki",
        // Only the washbasin runs water.
        ["TapItemUseAndGet.Water"] = c => c.Object.Name != "WasherBasin",
        // The effects switch never touches the music.
        ["VolumeControl.BGM"] = c => c.Object.Name == "SoundEffectButton",
        // The PC opens no box: its display shows the cameras instead.
        ["JudgeDisplayPassword.OpenCollider"] = _ => true,
        // A working field, found when the report panel first shows.
        ["ReportBugs.inputField"] = _ => true,
    };

    [Fact]
    public void NoPlacedComponentOfTheGameSceneHasAnUnsetReference()
    {
        using var headless = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name);
        var unset = new SortedSet<string>(StringComparer.Ordinal);
        // The game's own components; the engine's (images, sources) leave their pictures and clips optional.
        foreach (var component in headless.Host.FindAll<Component>().Where(c => c.GetType().Namespace!.StartsWith("NightGym.Game", StringComparison.Ordinal)))
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                var key = $"{component.GetType().Name}.{field.Name}";
                if (!IsReference(field.FieldType) || (EmptyByDesign.TryGetValue(key, out var mayBeEmpty) && mayBeEmpty(component)))
                {
                    continue;
                }
                var value = field.GetValue(component);
                var empty = value switch
                {
                    null => true,
                    Component c => c.IsDestroyed,
                    SceneObject o => o.IsDestroyed,
                    Array a => a.Cast<object?>().Any(e => e == null),
                    _ => false,
                };
                if (empty)
                {
                    unset.Add($"{key} on '{Path(component.Object)}'");
                }
            }
        }
        Assert.True(unset.Count == 0, "unset references:\n" + string.Join("\n", unset));
    }

    private static bool IsReference(Type t)
    {
        var element = t.IsArray ? t.GetElementType()! : t;
        return element == typeof(SceneObject) || typeof(Component).IsAssignableFrom(element)
            || element == typeof(AudioClip) || element == typeof(Picture);
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
