using PortalSiege.Engine;

// A stand-in for the avatar's and units' actor until it lands on main; deleted at that merge.
namespace PortalSiege.Game.Pending;

public class Character : Component { public Ch_Type CH_TYPE; }
