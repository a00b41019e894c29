using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The logo controller: loads the main scene beneath the logo, then (when the battle director asks) fades the logo
/// out and unloads its scene.
/// </summary>
public sealed class Scene_Change : Component
{
    public static Scene_Change? me;

    /// <summary>The logo's visible content, hidden when the exit begins.</summary>
    public GameObject Origin;
    /// <summary>The full-screen fade shown while the logo leaves.</summary>
    public GameObject Fade;

    public const float LoadDelay = 0.2f;
    public bool exitStarted;

    static Scene_Change() => Singletons.Register(() => me = null);

    public override void Awake() => me = this;

    public override void OnEnable() => StartCoroutine(First_Wait());

    public override void OnDestroy()
    {
        if (me == this) me = null;
    }

    public IEnumerator First_Wait()
    {
        yield return Wait.Seconds(LoadDelay);
        var scenes = GameWorld.Current.Scenes;
        if (scenes.IsLoaded(SceneNames.Main)) yield break;
        scenes.LoadAsync(SceneNames.Main);
        yield return Wait.Until(() => scenes.IsLoaded(SceneNames.Main));
        // The battle director starts the exit when it is made; a main scene without one must not keep the logo forever.
        if (!exitStarted) Exit();
    }

    /// <summary>Starts the timed leave of the logo scene (once; later calls change nothing).</summary>
    public void Exit()
    {
        if (exitStarted) return;
        exitStarted = true;
        // Owned by no object: the controller hides its own object before the last wait, and the exit must go on.
        GameWorld.Current.Sequences.Start(null, REAL_EXIT());
    }

    public IEnumerator REAL_EXIT()
    {
        yield return Wait.Seconds(1f);
        Origin?.SetActive(false);
        Fade?.SetActive(true);
        yield return Wait.Seconds(1f);
        gameObject.SetActive(false);
        yield return Wait.Seconds(1f);
        GameWorld.Current.Scenes.UnloadAsync(SceneNames.Logo);
    }
}
