using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Receives the animation events of an actor's animated child and forwards the ends of attacks.</summary>
public sealed class Controller : Component
{
    public Character? character;
    public bool Mute;

    public void Attack() { }
    public void Attack_Fin() => character?.Fight_End();
    public void Fight_End() => character?.Fight_End();
    public void Charge() { }
    public void Skill() { }
    public void EXIT() => gameObject.SetActive(false);
}
