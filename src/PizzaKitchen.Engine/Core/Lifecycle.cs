/*
 * Moves components through the phases Created, Injected, Awake, Started and Destroyed and makes
 * the callbacks that belong to each step. AddComponent registers a component, then injects and
 * wakes it at once or, while a build is open, leaves that to EndBuild. Waking an enabled component
 * also queues it for RunStarts, and only started, enabled ones are ticked by RunUpdates and
 * RunLateUpdates. Destroyed components stay in the ticking lists until CompactIfNeeded, which must
 * therefore not run inside those loops. EnabledCalled remembers the last enable or disable, so the
 * two alternate.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine;

/// <summary>
/// Drives the component callbacks in the order documented on <see cref="Component"/>.
/// Lists only grow during a tick; destroyed entries are removed at the end of the tick,
/// so iterating by index is safe while callbacks add objects.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    /// <summary>
    /// Filled by CallEnable. RunStarts swaps it with the spare, so a start callback can queue more
    /// components without touching the list being walked; those start on the next call.
    /// </summary>
    private List<Component> _startQueue = new();
    private List<Component> _startQueueSpare = new();
    private readonly List<Component> _all = new();
    /// <summary>
    /// A stack of open builds, innermost last. While it holds any, every added component waits in
    /// the last batch.
    /// </summary>
    private readonly List<List<Component>> _buildBatches = new();
    private bool _removalPending;
    private int _nextOrder;

    public Lifecycle(World world) => _world = world;

    public int BuildDepth => _buildBatches.Count;
    public IReadOnlyList<Component> All => _all;

    public Component AddComponent(GameObject go, Component component)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed {go.Name}.");
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached.");
        component.Attach(go);
        component.Traits = ComponentTraits.Of(component.GetType());
        component.Order = _nextOrder++;
        go.ComponentList.Add(component);
        _all.Add(component);
        if (component.Traits.HasUpdate) _updaters.Add(component);
        if (component.Traits.HasLateUpdate) _lateUpdaters.Add(component);

        if (_buildBatches.Count > 0)
        {
            // Keeps Activate from waking the component early if its object is switched on during
            // the build.
            component.Building = true;
            _buildBatches[^1].Add(component);
            return component;
        }
        Inject(component, go.Scene.Injector);
        if (go.ActiveInHierarchy) Wake(component);
        return component;
    }

    public void BeginBuild() => _buildBatches.Add(new List<Component>());

    /// <summary>Ends a build: injects every component made in it, then wakes those on active objects.</summary>
    public void EndBuild(IInjector? injector)
    {
        var batch = _buildBatches[^1];
        _buildBatches.RemoveAt(_buildBatches.Count - 1);
        // The whole batch is injected before anything wakes, so an Awake finds its neighbours
        // injected. Components from a nested build come through here again, but Inject skips those
        // already past Created.
        foreach (var c in batch)
            if (!c.IsDestroyed) Inject(c, injector ?? c.GameObject.Scene.Injector);
        if (_buildBatches.Count > 0)
        {
            // Nested build: the outer build wakes everything.
            _buildBatches[^1].AddRange(batch);
            return;
        }
        // All flags are cleared before the first Wake: an Awake that activates another object of
        // the batch can then wake its components through Activate, and the loop below finds them
        // done.
        foreach (var c in batch) c.Building = false;
        foreach (var c in batch)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Inject(Component c, IInjector? injector)
    {
        // Without an injector the phase stays Created, which Wake accepts and an outer build can
        // still inject.
        if (c.Phase != ComponentPhase.Created || injector == null) return;
        // Set before the call, so a failed injection is not tried again and the component still
        // wakes.
        c.Phase = ComponentPhase.Injected;
        // One component that cannot be injected must not keep the rest of its build asleep.
        try { injector.Inject(c); }
        catch (Exception e) { _world.Log.Exception(e, $"Injecting {c}"); }
    }

    private void Wake(Component c)
    {
        if (c.Phase is ComponentPhase.Created or ComponentPhase.Injected)
        {
            c.Phase = ComponentPhase.Awake;
            _world.Guard(c, static x => x.CallAwake());
        }
        // Checked after Awake, which may have disabled or destroyed the component or deactivated
        // its object.
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) CallEnable(c);
    }

    private void CallEnable(Component c)
    {
        // Set before the callback, so an OnComponentEnabledChanged arriving during it sees the
        // component as enabled and can disable it.
        c.EnabledCalled = true;
        // Only a component that has not started is queued, and InStartQueue keeps it from entering
        // twice when it is toggled before RunStarts.
        if (c.Phase == ComponentPhase.Awake && !c.InStartQueue)
        {
            c.InStartQueue = true;
            _startQueue.Add(c);
        }
        _world.Guard(c, static x => x.CallOnEnable());
    }

    private void CallDisable(Component c)
    {
        c.EnabledCalled = false;
        _world.Guard(c, static x => x.CallOnDisable());
    }

    public void OnComponentEnabledChanged(Component c)
    {
        // Nothing to do yet in these cases: Wake reads Enabled when its turn comes.
        if (!c.IsAwake || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled) CallEnable(c);
        else if (!c.Enabled && c.EnabledCalled) CallDisable(c);
    }

    /// <summary>
    /// Expects wasActive from before the change. Switching on a child of an inactive parent
    /// compares false with false and calls nothing.
    /// </summary>
    public void OnHierarchyActivityMaybeChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(go);
        else Deactivate(go, changed: true);
    }

    private void Activate(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (!comps[i].IsDestroyed && !comps[i].Building) Wake(comps[i]); // the build's end wakes those
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Activate(children[i].GameObject);
    }

    /// <summary>Disables a subtree that just left the active hierarchy; <paramref name="changed"/> marks the object that changed.</summary>
    private void Deactivate(GameObject go, bool changed)
    {
        if (!changed && !go.ActiveSelf) return; // inactive in itself already: nothing below was enabled
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Runs for disabled components too; only the disable callback depends on
            // EnabledCalled.
            _world.Scheduler.StopAll(c);
            if (c.EnabledCalled) CallDisable(c);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Deactivate(children[i].GameObject, changed: false);
    }

    public void RunStarts()
    {
        (_startQueue, _startQueueSpare) = (_startQueueSpare, _startQueue);
        var queue = _startQueueSpare;
        for (int i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            c.InStartQueue = false;
            // A component disabled since it was queued is dropped here. It is still in Awake, so
            // its next enable queues it again.
            if (c.Phase != ComponentPhase.Awake || !c.EnabledCalled) continue;
            c.Phase = ComponentPhase.Started;
            _world.Guard(c, static x => x.CallStart());
        }
        queue.Clear();
    }

    public void RunUpdates()
    {
        // Fixed up front, so components added by an update callback wait for the next pass.
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c.Phase == ComponentPhase.Started && c.EnabledCalled) _world.Guard(c, static x => x.CallUpdate());
        }
    }

    public void RunLateUpdates()
    {
        int n = _lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Phase == ComponentPhase.Started && c.EnabledCalled) _world.Guard(c, static x => x.CallLateUpdate());
        }
    }

    /// <summary>Disables and destroys a whole subtree now (used at the end of the tick and for scene unloads).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Disable callbacks run over the whole subtree before the first destroy callback, which is
        // why DestroyTree passes disable: false.
        if (go.ActiveInHierarchy) Deactivate(go, changed: false);
        DestroyTree(go);
        go.Transform.SetParentForDestroy();
        _world.OnObjectDestroyed(go);
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++) DestroyComponentCore(comps[i], disable: false);
        go.IsDestroyed = true;
    }

    /// <summary>
    /// For one component of a living object: it leaves ComponentList at once, but the ticking lists
    /// only in CompactIfNeeded.
    /// </summary>
    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponentCore(c, disable: true);
        c.GameObject.ComponentList.Remove(c);
    }

    private void DestroyComponentCore(Component c, bool disable)
    {
        if (c.IsDestroyed) return;
        _world.Scheduler.StopAll(c);
        _world.Scheduler.CancelInvoke(c, null);
        if (disable && c.EnabledCalled) CallDisable(c);
        c.EnabledCalled = false;
        // A component that never woke gets no destroy callback.
        if (c.IsAwake) _world.Guard(c, static x => x.CallOnDestroy());
        c.Phase = ComponentPhase.Destroyed;
        _removalPending = true;
    }

    public void SendPause(bool paused)
    {
        // The count is read on each round, so components added by a callback are reached as well.
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (c.IsAwake) _world.Guard(c, x => x.CallOnApplicationPause(paused));
        }
    }

    public void SendQuit()
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (c.IsAwake) _world.Guard(c, static x => x.CallOnApplicationQuit());
        }
    }

    public void CompactIfNeeded()
    {
        if (!_removalPending) return;
        _removalPending = false;
        // RemoveAll keeps the order of the rest, so updates go on running in the order of adding.
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        _all.RemoveAll(static c => c.IsDestroyed);
    }
}
