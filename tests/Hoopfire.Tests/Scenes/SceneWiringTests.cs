using System.Reflection;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>
/// Every real scene, built as the game builds it, leaves no component with a reference it declares as always set
/// still null once the scene has run a few frames: a forgotten assignment in a scene builder shows up here, not as a
/// crash in the middle of a match.
/// </summary>
public sealed class SceneWiringTests
{
    private static readonly NullabilityInfoContext Nullability = new();

    [Theory]
    [InlineData("Boot", 0)]
    [InlineData("Menu", 0)]
    [InlineData("Game", 0)]
    [InlineData("Game", 1)]
    [InlineData("Shop", 0)]
    [InlineData("MiniHoop", 0)]
    public void NoComponentIsLeftWithAMissingReference(string scene, int mode)
    {
        var runtime = StartScene(scene, mode);

        var missing = new List<string>();
        foreach (var obj in runtime.Scenes.ActiveScene!.Objects.Concat(runtime.Scenes.Persistent.Objects))
        {
            foreach (var component in obj.Components)
            {
                missing.AddRange(MissingReferences(component).Select(field => $"{obj.name}/{component.GetType().Name}.{field}"));
            }
        }

        Assert.True(missing.Count == 0, "unwired: " + string.Join(", ", missing));
    }

    private static Runtime StartScene(string scene, int mode)
    {
        var log = new MemoryDeviceLog();
        var runtime = new Runtime(3, log.Log);
        var store = new MemoryPreferencesStore();
        var clock = new FixedWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(store, clock, log, new RecordingUrlOpener(), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(runtime, services);
        Statics.GameMode = mode;
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete });
        var host = new HeadlessHost(runtime);
        runtime.Scenes.Activate(scene);
        host.Step(3);
        return runtime;
    }

    // Fields the component declares as never null (no '?'), of a reference type, that hold null.
    private static IEnumerable<string> MissingReferences(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                {
                    continue;
                }

                if (Nullability.Create(field).ReadState == NullabilityState.NotNull && field.GetValue(component) is null)
                {
                    yield return field.Name;
                }
            }
        }
    }
}
