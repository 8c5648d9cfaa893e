using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Mossgrove.Platform.Services;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Grows what Jitter keeps for bodies that touch, to a heap of a given number of loose bodies lying
/// together: each body's set of contacts, each moving body's list of the movers it touches and its
/// island's set of members, the spare islands a heap's islands are taken from, and the lists a thread
/// walks an island with when a heap comes apart. Jitter sizes these only by growing them, mid-step,
/// so they are reached by name; a Jitter that renamed one leaves the reserve undone, says so once in
/// the log, and plays on.
/// </summary>
internal sealed class JitterPileReserve
{
    /// <summary>Fixed things a loose body can lie against at once besides the heap's others: the ground, a platform, a wall or two.</summary>
    public const int SURFACES = 4;

    /// <summary>Jitter's island helper, internal and static: its search lists are reached through it.</summary>
    private const string ISLAND_HELPER = "Jitter2.Collision.IslandHelper, Jitter2";

    private static bool _searchUnreachable;

    private int _bodies;
    private bool _unreachable;

    /// <summary>Grows every body in the world and every spare island, and remembers the size for bodies made later.</summary>
    public void Reserve(World world, int bodies)
    {
        _bodies = Math.Max(_bodies, bodies);
        if (_unreachable)
        {
            return;
        }

        try
        {
            foreach (var body in world.RigidBodies)
            {
                Grow(body, _bodies);
            }

            foreach (var island in IslandPool(world))
            {
                Members(island).EnsureCapacity(_bodies);
            }
        }
        catch (MissingFieldException e)
        {
            GiveUp(e);
        }
    }

    /// <summary>Grows a body made after the reserve as the others were; nothing before one is asked for.</summary>
    public void Grow(JitterBody body)
    {
        if (_bodies == 0 || _unreachable)
        {
            return;
        }

        try
        {
            Grow(body, _bodies);
        }
        catch (MissingFieldException e)
        {
            GiveUp(e);
        }
    }

    /// <summary>
    /// Grows the lists Jitter walks an island with when a contact inside it ends, on this thread: each
    /// thread keeps its own, so this runs on the thread that steps the world.
    /// </summary>
    public static void ReserveSearch(int bodies)
    {
        if (_searchUnreachable)
        {
            return;
        }

        try
        {
            LeftSearchQueue(null).EnsureCapacity(bodies);
            RightSearchQueue(null).EnsureCapacity(bodies);
            VisitedBodiesLeft(null).EnsureCapacity(bodies);
            VisitedBodiesRight(null).EnsureCapacity(bodies);
        }
        catch (Exception e) when (e is MissingMemberException or TypeLoadException)
        {
            _searchUnreachable = true;
            Log.Warning($"Physics: Jitter's island search lists were not found, so heaps coming apart will grow them in play ({e.Message})");
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    internal static extern ref HashSet<Arbiter> Contacts(JitterBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    internal static extern ref List<JitterBody> Connections(JitterBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    internal static extern ref HashSet<JitterBody> Members(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    internal static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_LeftSearchQueue")]
    internal static extern Queue<JitterBody> LeftSearchQueue([UnsafeAccessorType(ISLAND_HELPER)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_RightSearchQueue")]
    internal static extern Queue<JitterBody> RightSearchQueue([UnsafeAccessorType(ISLAND_HELPER)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesLeft")]
    internal static extern List<JitterBody> VisitedBodiesLeft([UnsafeAccessorType(ISLAND_HELPER)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesRight")]
    internal static extern List<JitterBody> VisitedBodiesRight([UnsafeAccessorType(ISLAND_HELPER)] object? helper);

    private static void Grow(JitterBody body, int bodies)
    {
        // A mover touches the heap's others and what it lies on; a fixed body, every loose body lying on it.
        Contacts(body).EnsureCapacity(bodies + SURFACES);
        // Fixed bodies never join an island nor list the movers they touch.
        if (body.MotionType == MotionType.Static)
        {
            return;
        }

        Connections(body).EnsureCapacity(bodies);
        Members(body.Island).EnsureCapacity(bodies);
    }

    private void GiveUp(MissingFieldException e)
    {
        _unreachable = true;
        Log.Warning($"Physics: Jitter's contact lists were not found, so heaps will grow them in play ({e.Message})");
    }
}
