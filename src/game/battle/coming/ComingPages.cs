namespace Kestmoor.Game;

// Pages whose features are still to come. Each shows only its template: a title, an emblem and a word of what it will hold.

/// <summary>The tower that is climbed floor by floor.</summary>
public sealed class EndlessTower : ScriptComponent;

/// <summary>What is known of the world's bosses.</summary>
public sealed class WorldBossInfo : ScriptComponent;

/// <summary>The hunt of the world's bosses.</summary>
public sealed class WorldBossPage : ScriptComponent;

/// <summary>The tower in which demons are held down, once a day.</summary>
public sealed class ZhenMoTa : ScriptComponent;

/// <summary>One field of the farm.</summary>
public sealed class FarmeGround : ScriptComponent;

/// <summary>The farm.</summary>
public sealed class FarmePage : ScriptComponent;
