using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

/// <summary>A fresh world with one scene made by the given builder, stepped through a headless host.</summary>
internal static class TestWorld
{
    public static HeadlessHost Boot(SceneBuilder build, string sceneName = "TEST")
    {
        GameWorld.CurrentOrNull?.Shutdown();
        GameRandom.Current = new GameRandom(7);
        return new HeadlessHost(() =>
        {
            var world = new GameWorld();
            world.Scenes.Register(sceneName, build);
            world.Scenes.Load(sceneName);
            return world;
        });
    }

    public static GameObject Canvas() 
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UICanvas>();
        return canvas;
    }

    public static Button Button(GameObject parent, string name, Vector2 at, Vector2 size, Action onClick)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = new Vector3(at, 0);
        var b = go.AddComponent<Button>();
        b.size = size;
        b.onClick = onClick;
        return b;
    }
}

/// <summary>Writes every callback it gets into a shared log, tagged with its object's name.</summary>
internal class Recorder : Component
{
    public List<string>? log;
    public int fixedSteps, updates, enables, disables, starts, awakes, destroys, triggers;

    private void Note(string what) => log?.Add(what);

    public override void Awake() { awakes++; Note("awake"); }
    public override void OnEnable() { enables++; Note("enable"); }
    public override void Start() { starts++; Note("start"); }
    public override void FixedUpdate() { fixedSteps++; Note("fixed"); }
    public override void Update() { updates++; Note("update"); }
    public override void LateUpdate() => Note("late");
    public override void OnDisable() { disables++; Note("disable"); }
    public override void OnDestroy() { destroys++; Note("destroy"); }
    public override void OnTriggerEnter2D(Collider2D other) { triggers++; Note("trigger:" + other.name); }
}

/// <summary>The engine keeps one current world and a static clock and input, so engine tests run one at a time.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection { }
