namespace PortalSiege.Game.Pending; public sealed class SpriteAnimator_Stub : PortalSiege.Engine.Component { }
