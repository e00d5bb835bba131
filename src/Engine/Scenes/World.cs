/*
 * Tracks the live roots, components and updating behaviours of the scene, and destroys them at
 * points where no loop is still walking the lists. Components enter through Register, and while a
 * build is open their activation can be parked until the outermost EndBuild. Destruction requests
 * wait in a queue or a countdown list until FrameLoop calls ProcessDestroyQueue, which tears
 * objects down and then compacts the shared lists. Between those two moments destroyed components
 * remain listed, so readers must test IsDestroyed. The name and tag searches walk the trees under
 * Roots instead, and exceptions reported from game code collect here until TakeExceptions hands
 * them over.
 */
using Engine.Platform;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// Every live object and component, in creation order, and the end-of-frame destruction queue.
/// Creation order is what makes update order, query order and every run deterministic.
/// </summary>
internal static class World
{
    /// <summary>
    /// Sibling order of the top level, which MoveRoot can change; the name and tag searches visit
    /// roots in this order.
    /// </summary>
    internal static readonly List<GameObject> Roots = new();
    internal static readonly List<Component> All = new();
    /// <summary>
    /// FrameLoop walks this by index up to a count taken beforehand, so an entry must not be
    /// removed while updates run.
    /// </summary>
    internal static readonly List<Behaviour> Updatables = new();
    internal static readonly List<Behaviour> StartQueue = new();

    /// <summary>
    /// Components whose activation waits for the outermost build to close.
    /// </summary>
    private static readonly List<Component> _deferred = new();
    private static readonly List<EngineObject> _destroyQueue = new();
    private static readonly List<DelayedDestroy> _delayed = new();
    private static readonly List<Exception> _exceptions = new();
    private static long _nextIndex;
    private static int _buildDepth;
    /// <summary>
    /// Set wherever components are destroyed, so a frame without destruction skips the list scans
    /// in Compact.
    /// </summary>
    private static bool _needsCompaction;

    internal static bool Building => _buildDepth > 0;

    /// <summary>Exceptions thrown by game code since the last <see cref="TakeExceptions"/>.</summary>
    internal static int ExceptionCount => _exceptions.Count;

    internal static void Register(Component component)
    {
        component.CreationIndex = _nextIndex++;
        All.Add(component);
        if (component is Behaviour { HasUpdate: true } behaviour)
        {
            Updatables.Add(behaviour);
        }
    }

    internal static long NextCreationIndex() => _nextIndex++;

    internal static void BeginBuild() => _buildDepth++;

    /// <summary>Closing the outermost build wakes everything it made, in creation order.</summary>
    internal static void EndBuild()
    {
        // Builds nest: with two open, the first close takes the depth from 2 to 1 and returns, and
        // the second reaches 0 and wakes the components.
        if (--_buildDepth > 0)
        {
            return;
        }

        for (int i = 0; i < _deferred.Count; i++)
        {
            Component component = _deferred[i];
            // Checked again here because the object may have been destroyed or deactivated since
            // it was deferred; a skipped component is simply dropped by the clear below.
            if (!component.PendingDestroy && !component.IsDestroyed && component.gameObject.activeInHierarchy)
            {
                component.HierarchyActivated();
            }
        }

        _deferred.Clear();
    }

    internal static void DeferActivation(Component component) => _deferred.Add(component);

    internal static void AddRoot(GameObject root) => Roots.Add(root);

    internal static void RemoveRoot(GameObject root) => Roots.Remove(root);

    internal static int RootIndex(GameObject root) => Roots.IndexOf(root);

    internal static void MoveRoot(GameObject root, int index)
    {
        Roots.Remove(root);
        // The clamp uses the count after removal. With three roots, two remain, so an index of 5
        // becomes 2 and appends, while a negative index becomes 0.
        Roots.Insert(Math.Clamp(index, 0, Roots.Count), root);
    }

    /// <summary>
    /// A zero, negative or NaN delay fails the comparison and joins the queue for the next
    /// end-of-frame pass. A positive one is stamped with the current frame, so that its countdown
    /// can skip that frame.
    /// </summary>
    internal static void ScheduleDestroy(EngineObject obj, float seconds)
    {
        if (seconds > 0f)
        {
            _delayed.Add(new DelayedDestroy(obj, seconds, Time.frameCount));
        }
        else
        {
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>End of frame: delayed destructions that fell due, then everything queued, in request order.</summary>
    internal static void ProcessDestroyQueue(float deltaTime)
    {
        // The delay starts counting on the frame after the request, like a routine's wait.
        // Compacted in place: only the entries queued here leave, not one requested this frame whose
        // delay is already below the tolerance (it counts down from the next frame like the rest).
        int frame = Time.frameCount;
        // Write position for the survivors. If the second of three entries is due, the first stays
        // at 0, the third moves to 1, kept ends at 2 and the last slot is trimmed.
        int kept = 0;
        for (int i = 0; i < _delayed.Count; i++)
        {
            DelayedDestroy entry = _delayed[i];
            if (entry.Frame != frame)
            {
                // The entry is a struct copy, so the reduced time lasts only through the write
                // back below. A 0.05 s delay requested on frame 10 with 0.02 s frames leaves 0.03,
                // 0.01, then -0.01, and falls due on frame 13.
                entry.Remaining -= deltaTime;
                if (entry.Remaining <= DueTolerance)
                {
                    // Appended behind the requests already queued, so those are destroyed first.
                    _destroyQueue.Add(entry.Target);
                    continue;
                }
            }

            _delayed[kept++] = entry;
        }

        if (kept < _delayed.Count)
        {
            _delayed.RemoveRange(kept, _delayed.Count - kept);
        }

        // Index loop: OnDestroy may destroy more; those go in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        Compact();
    }

    /// <summary>Scene change: every object goes, at once.</summary>
    internal static void DestroyAll()
    {
        // Reads the last root afresh on each pass, because teardown may change the list.
        while (Roots.Count > 0)
        {
            DestroyNow(Roots[^1]);
        }

        // Cleared after the teardown, so requests made during it are dropped too and cannot reach
        // into the next scene.
        _delayed.Clear();
        _destroyQueue.Clear();
        _deferred.Clear();
        StartQueue.Clear();
        _needsCompaction = true;
        Compact();
    }

    /// <summary>
    /// Destroys immediately, without the queue. A Transform is matched ahead of the general
    /// component case, so asking to destroy one only logs an error and leaves its object intact.
    /// </summary>
    internal static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject gameObject:
                DestroyTree(gameObject);
                break;
            case Transform:
                Debug.LogError("Destroying the transform of an object is not allowed; destroy the object instead.");
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                obj.MarkDestroyed();
                break;
        }
    }

    /// <summary>
    /// The target is passed separately so that callers can use a static lambda and avoid allocating
    /// a closure per call.
    /// </summary>
    internal static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    /// <summary>Game code failed: log it and keep the frame going, as a player would want.</summary>
    internal static void Report(Exception e)
    {
        Debug.LogError(e.ToString());
        // Bounds memory when something throws every frame: errors past the hundredth are still
        // logged but not kept.
        if (_exceptions.Count < 100)
        {
            _exceptions.Add(e);
        }
    }

    internal static Exception? TakeExceptions()
    {
        if (_exceptions.Count == 0)
        {
            return null;
        }

        // A single exception is returned unwrapped. AggregateException copies the list it is
        // given, so clearing ours afterwards does not empty it.
        Exception result = _exceptions.Count == 1 ? _exceptions[0] : new AggregateException(_exceptions);
        _exceptions.Clear();
        return result;
    }

    internal static T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        foreach (Component component in All)
        {
            if (component is T match && Visible(component, includeInactive))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// The caller's list is emptied first, so it can be reused between calls; matches come in the
    /// order of All.
    /// </summary>
    internal static int FindAll<T>(List<T> results, bool includeInactive)
        where T : class
    {
        results.Clear();
        foreach (Component component in All)
        {
            if (component is T match && Visible(component, includeInactive))
            {
                results.Add(match);
            }
        }

        return results.Count;
    }

    /// <summary>
    /// A name with a slash is a path: "Menu/Panel/Ok" looks for an active root "Menu" and asks its
    /// transform for "Panel/Ok", moving on to the next root of that name if this fails. A plain
    /// name is searched depth first through each root in turn.
    /// </summary>
    internal static GameObject? FindByName(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            string head = name[..slash];
            foreach (GameObject root in Roots)
            {
                if (root.name == head && root.activeInHierarchy)
                {
                    Transform? found = root.transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.gameObject.activeInHierarchy)
                    {
                        return found.gameObject;
                    }
                }
            }

            return null;
        }

        foreach (GameObject root in Roots)
        {
            GameObject? found = FindInTree(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static GameObject? FindByTag(string tag)
    {
        foreach (GameObject root in Roots)
        {
            // Passing null instead of a list makes the walk stop at the first match.
            GameObject? found = FindTagInTree(root, tag, null);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static int FindAllByTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (GameObject root in Roots)
        {
            FindTagInTree(root, tag, results);
        }

        return results.Count;
    }

    /// <summary>
    /// Marks objects destroyed without tearing them down, so references still held see them as gone
    /// while no teardown runs.
    /// </summary>
    internal static void ResetForTests()
    {
        foreach (GameObject root in Roots.ToArray())
        {
            MarkTree(root);
        }

        Roots.Clear();
        All.Clear();
        Updatables.Clear();
        StartQueue.Clear();
        _deferred.Clear();
        _destroyQueue.Clear();
        _delayed.Clear();
        _exceptions.Clear();
        _buildDepth = 0;
        _needsCompaction = false;
    }

    private static void MarkTree(GameObject gameObject)
    {
        foreach (Transform child in gameObject.transform.Children)
        {
            MarkTree(child.gameObject);
        }

        foreach (Component component in gameObject.Components)
        {
            component.MarkDestroyed();
        }

        gameObject.MarkDestroyed();
    }

    /// <summary>
    /// The destroyed test comes first because destroyed components stay in All until the next
    /// compaction.
    /// </summary>
    private static bool Visible(Component component, bool includeInactive) =>
        !component.IsDestroyed && (includeInactive || component.gameObject.activeInHierarchy);

    private static GameObject? FindInTree(GameObject node, string name)
    {
        // An inactive node ends the search of its whole subtree.
        if (!node.activeInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        if (node.name == name)
        {
            return node;
        }

        foreach (Transform child in node.transform.Children)
        {
            GameObject? found = FindInTree(child.gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// With a list, matches are added and the result is always null, so the recursion covers the
    /// entire active tree; without one, the first match travels straight back up.
    /// </summary>
    private static GameObject? FindTagInTree(GameObject node, string tag, List<GameObject>? results)
    {
        if (!node.activeInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        if (node.CompareTag(tag))
        {
            if (results is null)
            {
                return node;
            }

            results.Add(node);
        }

        foreach (Transform child in node.transform.Children)
        {
            GameObject? found = FindTagInTree(child.gameObject, tag, results);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void DestroyTree(GameObject root)
    {
        // Makes repeated requests harmless, including one made from teardown code for an object
        // already on its way out.
        if (root.IsDestroyed || root.PendingDestroy)
        {
            return;
        }

        // The whole tree is flagged before any teardown runs, so a nested request for one of its
        // parts returns early.
        MarkPending(root);

        // Detach first so the rest of the scene never sees a half-destroyed child.
        Transform? parent = root.transform.parent;
        if (parent is null)
        {
            // From the end: a scene change takes the roots last first, so each is found at once.
            int at = Roots.LastIndexOf(root);
            if (at >= 0)
            {
                Roots.RemoveAt(at);
            }
        }
        else
        {
            parent.Children.Remove(root.transform);
        }

        // Teardown runs before anything is marked destroyed, and visits a parent's components
        // before its children's.
        TearDown(root);
        MarkTree(root);
        _needsCompaction = true;
    }

    private static void MarkPending(GameObject node)
    {
        node.PendingDestroy = true;
        foreach (Component component in node.Components)
        {
            component.PendingDestroy = true;
        }

        foreach (Transform child in node.transform.Children)
        {
            MarkPending(child.gameObject);
        }
    }

    private static void TearDown(GameObject node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            node.Components[i].TearDown();
        }

        for (int i = 0; i < node.transform.Children.Count; i++)
        {
            TearDown(node.transform.Children[i].gameObject);
        }
    }

    private static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed || component.PendingDestroy)
        {
            return;
        }

        // Flagged before TearDown so that a nested request for the same component returns early.
        component.PendingDestroy = true;
        component.TearDown();
        GameObject owner = component.gameObject;
        owner.RemoveComponent(component);
        // Keeps the surviving owner's collider count in step; destroying a whole object skips
        // this, as the owner goes too.
        if (component is Physics.Collider2D)
        {
            owner.ColliderCount--;
        }

        component.MarkDestroyed();
        _needsCompaction = true;
    }

    /// <summary>
    /// RemoveAll preserves the order of the survivors, which keeps update and query order stable.
    /// </summary>
    private static void Compact()
    {
        if (!_needsCompaction)
        {
            return;
        }

        _needsCompaction = false;
        All.RemoveAll(static c => c.IsDestroyed);
        Updatables.RemoveAll(static c => c.IsDestroyed);
        StartQueue.RemoveAll(static c => c.IsDestroyed);
        RoutineScheduler.Compact();
    }

    /// <summary>
    /// Absorbs float rounding in the repeated subtraction, which could otherwise leave a tiny
    /// remainder and delay a destruction by one frame.
    /// </summary>
    private const float DueTolerance = 1e-5f;

    private struct DelayedDestroy(EngineObject target, float remaining, int frame)
    {
        public EngineObject Target = target;
        public float Remaining = remaining;
        public int Frame = frame;
    }
}
