namespace Varnhold.Game.Controllers;

// The kinds that only differ in their templates (numbers, model, animation lengths).

/// <summary>A training dummy that fights back.</summary>
public sealed class AngryDummy : Enemy { }

/// <summary>The wolf pack's leader, a boss.</summary>
public sealed class BigWolf : Enemy { }

/// <summary>A winged lizard that breathes fire from afar.</summary>
public sealed class Dragon : Enemy { }

/// <summary>The elder dragon, a boss.</summary>
public sealed class DragonBoss : Enemy { }

/// <summary>A brute of glowing rock, a boss.</summary>
public sealed class InfernoBoss : Enemy { }

/// <summary>A tall, hunched beast.</summary>
public sealed class Werewolf : Enemy { }

/// <summary>A fast, weak runner.</summary>
public sealed class Wolf : Enemy { }
