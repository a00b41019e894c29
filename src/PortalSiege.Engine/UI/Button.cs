namespace PortalSiege.Engine;

/// <summary>
/// A pressable widget. A click is a pointer press and release both over this button (topmost hit), while it is
/// shown, enabled and <see cref="interactable"/>. The button's look is the <see cref="UISprite"/> on its object:
/// the state sprites, when set, replace that sprite's name as the button is pressed or disabled.
/// </summary>
public sealed class Button : Widget
{
    public Action? onClick;
    public bool interactable = true;
    public string? normalSprite, pressedSprite, disabledSprite;
    /// <summary>Scale of the object while pressed (1 = no change).</summary>
    public float pressedScale = 1f;

    public bool isPressed { get; private set; }

    private UISprite? look;
    private System.Numerics.Vector3 restScale;
    private bool lastInteractable = true;

    public Button() { raycastTarget = true; }

    public override void Awake()
    {
        look = gameObject.GetComponent<UISprite>();
        if (look != null && normalSprite == null) normalSprite = look.sprite;
        restScale = transform.localScale;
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
        string? s = !interactable ? disabledSprite : isPressed ? pressedSprite : null;
        look.sprite = s ?? normalSprite ?? look.sprite;
    }
}
