using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>An invisible zone: every projectile that enters it explodes.</summary>
public sealed class Misile_Cleaner : Component
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag != Misile.Tag) return;
        other.gameObject.GetComponent<Misile>()?.Boom();
    }

    public void Exit() => gameObject.SetActive(false);
}
