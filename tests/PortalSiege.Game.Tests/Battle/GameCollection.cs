namespace PortalSiege.Game.Tests.Battle;

/// <summary>Game tests share the engine's one world and clock, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection { }
