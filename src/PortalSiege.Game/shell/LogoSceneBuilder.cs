using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Builds "LOGO": the studio logo and its controller, which loads the main scene after 0.2 s.</summary>
public static class LogoSceneBuilder
{
    public static void Build(Scene scene)
    {
    }
}
