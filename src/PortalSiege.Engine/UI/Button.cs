namespace PortalSiege.Engine;

/// <summary>
/// A pressable widget. A click is a pointer press and a release both over this button (topmost hit), while it is
/// shown, enabled and <see cref="interactable"/>. The button's look is the <see cref="UISprite"/> on its object:
/// while pressed or not interactable, <see cref="pressedSprite"/> or <see cref="disabledSprite"/> (when set) cover
/// that sprite's name, and the name the game gave it comes back afterwards. <see cref="normalSprite"/>, when set,
/// is the name shown otherwise.
/// </summary>
public sealed class Button : Widget
{
    public Action? onClick;
    public bool interactable = true;
    public string? normalSprite, pressedSprite, disabledSprite;
    /// <summary>Scale of the object while pressed, relative to its scale at the press (1 = no change).</summary>
    public float pressedScale = 1f;

    public bool isPressed { get; private set; }

    private UISprite? look;
    private System.Numerics.Vector3 restScale;
    private bool lastInteractable = true;
    private bool covering;
    private string? coveredSprite;

    public Button() { raycastTarget = true; }

    public override void Awake()
    {
        look = gameObject.GetComponent<UISprite>();
        lastInteractable = interactable;
        ApplyLook();
    }

    public override void OnDisable() => SetPressed(false);

    public override void LateUpdate()
    {
        if (lastInteractable != interactable) { lastInteractable = interactable; ApplyLook(); }
    }

    internal void SetPressed(bool pressed)
    {
        if (isPressed == pressed) return;
        if (pressed) restScale = transform.localScale;
        isPressed = pressed;
        if (pressedScale != 1f) transform.localScale = pressed ? restScale * pressedScale : restScale;
        ApplyLook();
    }

    /// <summary>Runs the click as a real tap would (tools and tests): only when shown and interactable.</summary>
    public bool Click()
    {
        if (!isActiveAndEnabled || !interactable) return false;
        GameWorld.Current.UI.onButtonClick?.Invoke(this);
        try { onClick?.Invoke(); }
        catch (Exception e) { Log.Error($"Button {gameObject.name} click failed: {e}"); }
        return true;
    }

    private void ApplyLook()
    {
        look ??= gameObject.GetComponent<UISprite>();
        if (look == null) return;
        string? cover = !interactable ? disabledSprite : isPressed ? pressedSprite : null;
        if (cover != null)
        {
            if (!covering) { coveredSprite = look.sprite; covering = true; }
            look.sprite = cover;
            return;
        }
        if (covering)
        {
            // The game may have renamed the sprite while covered; it only reads back what it last set.
            look.sprite = coveredSprite;
            covering = false;
        }
        if (normalSprite != null) look.sprite = normalSprite;
    }
}
