namespace PizzaKitchen.Engine;

/// <summary>
/// How far a component has come along the timeline on <see cref="Component"/>. It only moves
/// forward, and <see cref="Destroyed"/> can follow any other phase: a component destroyed before
/// it woke never had Awake, so "awake" is <see cref="Awake"/> or <see cref="Started"/>, never a
/// comparison with Destroyed.
/// </summary>
internal enum ComponentPhase
{
    /// <summary>Attached; not injected yet (inside an open build, or its scene has no container).</summary>
    Created,
    /// <summary>Its marked members are injected; Awake has not run (its build is still open, or its object was never active).</summary>
    Injected,
    /// <summary>Awake has run; Start has not.</summary>
    Awake,
    /// <summary>Start has run: it takes part in Update and LateUpdate while enabled.</summary>
    Started,
    /// <summary>Destroyed; no callback reaches it any more.</summary>
    Destroyed,
}
