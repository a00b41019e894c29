using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>A pooled effect that hides itself when its animation has played; re-showing restarts it.</summary>
public sealed class Effect_Life : Component
{
    public float Life = 0.5f;
    private float age;

    public override void OnEnable() => age = 0;

    public override void Update()
    {
        age += GameTime.deltaTime;
        if (age >= Life) gameObject.SetActive(false);
    }
}
