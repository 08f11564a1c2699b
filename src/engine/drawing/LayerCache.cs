using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>
/// Draws what stands still once into one picture, a layer, which later frames draw in its place until a part of it changes:
/// the ground with its scenery, a strip with its buttons, a panel with its rows.
/// </summary>
/// <remarks>
/// A layer begins at a still quad that is opaque over a good part of the screen, and takes in the still quads after it that
/// lie within it. A quad moves down into the layer only past quads that it doesn't touch, so the picture is the same.
/// </remarks>
internal sealed class LayerCache(Compositor compositor) : IDisposable
{
    /// <summary>A quad that has been the same for so many frames is still.</summary>
    private const int SteadyFrames = 20;

    /// <summary>
    /// Each time that a part of a layer changes, a quad must stand still twice as long as before to be taken in, up to this
    /// many frames; so what moves now and then, such as the launcher between throws, is soon left out.
    /// </summary>
    private const int MostPatience = 640;

    /// <summary>
    /// A still quad is left out of its layer when something moving crossed it within so many frames, or when a copy of its
    /// texture moved since it came to rest: or the layer would be drawn anew whenever an orb passes under a bridge, or a
    /// waiting orb goes on. All the orbs of a chain share the texture of their sheet, so one that waits stays out while
    /// any other rolls.
    /// </summary>
    private const int RestlessFrames = 300;

    /// <summary>An opaque quad that hides this share of the screen begins a layer.</summary>
    private const int ScreenShareOfAnAnchor = 16;

    /// <summary>A quad lies within a layer when this share of it does.</summary>
    private const float Within = 0.75f;

    private const int MostLayers = 8;

    /// <summary>A frame long before the first.</summary>
    private const int Never = int.MinValue / 2;

    private readonly List<Plan> plans = [];
    private readonly List<int> owners = [];
    private readonly List<Quad> flattened = [];
    private readonly List<Layer> layers = [];
    private readonly Dictionary<Texture, Sighting> pictures = [];
    private readonly Dictionary<Quad, int> patience = [];
    private Dictionary<Quad, History> seen = [], latest = [];

    /// <summary>Since when each of the frame's quads has been there, by its place in the frame: looked up once.</summary>
    private readonly List<int> firstSeen = [];
    private int frame;

    /// <summary>The frame's quads, with the layers in place of those that they hold. The list is reused.</summary>
    public List<Quad> Flatten(List<Quad> quads, SKCanvas canvas, SKRectI screen)
    {
        frame++;
        var all = CollectionsMarshal.AsSpan(quads);
        Remember(all);
        PlanLayers(all, screen);

        flattened.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            if (owners[i] < 0)
                flattened.Add(all[i]);
            else if (plans[owners[i]] is { First: var first } plan && first == i)
                flattened.Add(LayerFor(plan, all, canvas).Quad);
        }

        layers.RemoveAll(static layer => !layer.IsUsed && layer.Dispose());
        layers.ForEach(static layer => layer.IsUsed = false);
        return flattened;
    }

    public void Dispose()
    {
        layers.ForEach(static layer => layer.Dispose());
        layers.Clear();
    }

    private static int Area(SKRectI box) => box.Width * box.Height;

    /// <summary>Keeps for each quad since when it has been there, and when something moving last crossed it.</summary>
    private void Remember(ReadOnlySpan<Quad> quads)
    {
        latest.Clear();
        firstSeen.Clear();
        foreach (var quad in quads)
        {
            if (!seen.TryGetValue(quad, out var history))
                history = new History(frame, LastCrossed: Never);
            latest[quad] = history;
            firstSeen.Add(history.FirstSeen);

            if (quad.Texture is not { } texture)
                continue;

            // A picture that was drawn in the last frame too, and now is somewhere new, has moved.
            var sighting = pictures.GetValueOrDefault(texture, new Sighting(Never, Never));
            var moves = history.FirstSeen == frame && sighting.LastDrawn >= frame - 1;
            pictures[texture] = new Sighting(frame, moves ? frame : sighting.LastMoved);
        }

        (seen, latest) = (latest, seen);
        if (frame % RestlessFrames == 0)
        {
            foreach (var (picture, sighting) in pictures)
            {
                if (frame - sighting.LastDrawn > RestlessFrames)
                    pictures.Remove(picture);
            }

            foreach (var anchor in patience.Keys)
            {
                if (!seen.ContainsKey(anchor))
                    patience.Remove(anchor);
            }
        }
    }

    /// <summary>Whether a copy of the quad's picture moved lately, while the quad stood still.</summary>
    private bool IsACopyOfAMover(in Quad quad, History history) =>
        quad.Texture != null && pictures[quad.Texture].LastMoved is var moved
        && moved > history.FirstSeen && frame - moved <= RestlessFrames;

    /// <summary>Whether the frame's quad at an index has stood still long enough to be taken into a layer.</summary>
    private bool IsSteady(in Quad quad, int index) =>
        frame - firstSeen[index] >= SteadyFrames && quad.Texture is null or { Image: not null };

    private void PlanLayers(ReadOnlySpan<Quad> quads, SKRectI screen)
    {
        plans.ForEach(static plan => plan.Reset());
        var open = 0;
        owners.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            var bounds = quads[i].Bounds;
            var owner = -1;
            if (!bounds.IsEmpty && IsSteady(quads[i], i))
            {
                owner = open < MostLayers && Area(quads[i].Hides) * ScreenShareOfAnAnchor >= Area(screen)
                    ? Begin(quads[i], i, bounds, open++)
                    : Join(quads[i], i, bounds, open);
            }

            owners.Add(owner);
            for (var p = 0; p < open; p++)
            {
                if (p != owner && !bounds.IsEmpty)
                    plans[p].Obstacles.Add(bounds);
            }
        }

        for (var i = 0; i < quads.Length; i++)
        {
            if (owners[i] >= 0 && plans[owners[i]].Members.Count < 2)
                owners[i] = -1;
        }
    }

    private int Begin(in Quad anchor, int index, SKRectI bounds, int plan)
    {
        if (plan == plans.Count)
            plans.Add(new Plan());
        plans[plan].Begin(index, bounds, patience.GetValueOrDefault(anchor, SteadyFrames));
        return plan;
    }

    /// <summary>The innermost open layer that the still quad lies within and may move down into; -1 for none.</summary>
    private int Join(in Quad quad, int index, SKRectI bounds, int open)
    {
        for (var p = open - 1; p >= 0; p--)
        {
            var plan = plans[p];
            if (Area(SKRectI.Intersect(bounds, plan.Anchor)) < Within * Area(bounds))
                continue;

            var history = seen[quad];
            if (plan.IsCrossed(bounds))
                seen[quad] = history with { LastCrossed = frame };
            else if (frame - history.FirstSeen >= plan.Patience && frame - history.LastCrossed > RestlessFrames
                && !IsACopyOfAMover(quad, history))
            {
                plan.Add(index, bounds);
                return p;
            }

            return -1;
        }

        return -1;
    }

    private Layer LayerFor(Plan plan, ReadOnlySpan<Quad> quads, SKCanvas canvas)
    {
        foreach (var layer in layers)
        {
            if (!layer.IsUsed && layer.Holds(plan, quads))
                return layer.Use();
        }

        // What comes after all that a layer holds is drawn over its picture, as drawing the layer anew would draw it.
        foreach (var layer in layers)
        {
            if (!layer.IsUsed && layer.BeginsWith(plan, quads))
                return layer.Extend(compositor, plan, quads).Use();
        }

        var anchor = quads[plan.First];
        if (layers.Exists(layer => layer.Anchor.Equals(anchor) && layer.Members.Any(member => !seen.ContainsKey(member))))
            patience[anchor] = Math.Min(2 * plan.Patience, MostPatience);

        var made = Layer.Paint(compositor, plan, quads, canvas.Context as GRContext);
        layers.Add(made);
        return made.Use();
    }

    private readonly record struct History(int FirstSeen, int LastCrossed);

    /// <summary>When a picture was last drawn, and when last drawn in a new place.</summary>
    private readonly record struct Sighting(int LastDrawn, int LastMoved);

    /// <summary>Which quads a layer is to hold in this frame.</summary>
    private sealed class Plan
    {
        public int First { get; private set; }

        /// <summary>The pixels of the quad that it begins with.</summary>
        public SKRectI Anchor { get; private set; }

        public SKRectI Bounds { get; private set; }

        public List<int> Members { get; } = [];

        /// <summary>How many frames a quad must have stood still to be taken in.</summary>
        public int Patience { get; private set; }

        /// <summary>Quads after the first that it doesn't hold.</summary>
        public List<SKRectI> Obstacles { get; } = [];

        public void Begin(int first, SKRectI anchor, int patience)
        {
            (First, Anchor, Bounds, Patience) = (first, anchor, anchor, patience);
            Members.Add(first);
        }

        public void Add(int index, SKRectI bounds)
        {
            Members.Add(index);
            Bounds = SKRectI.Union(Bounds, bounds);
        }

        public bool IsCrossed(SKRectI bounds)
        {
            foreach (var obstacle in Obstacles)
            {
                if (obstacle.IntersectsWith(bounds))
                    return true;
            }

            return false;
        }

        public void Reset()
        {
            Members.Clear();
            Obstacles.Clear();
        }
    }

    /// <summary>The picture of some quads, and the quad that draws it.</summary>
    private sealed class Layer(Quad[] members, Quad quad, SKSurface surface)
    {
        public Quad Quad => quad;

        public Quad Anchor => members[0];

        public IEnumerable<Quad> Members => members;

        public bool IsUsed { get; set; }

        private SKPointI Corner => new(quad.Clip.Left, quad.Clip.Top);

        public static Layer Paint(Compositor compositor, Plan plan, ReadOnlySpan<Quad> quads, GRContext? gpu)
        {
            var bounds = plan.Bounds;
            var members = new Quad[plan.Members.Count];
            for (var i = 0; i < members.Length; i++)
                members[i] = quads[plan.Members[i]];

            // Where the first quad hides all of the layer, so does the layer, and it is drawn without blending.
            var opaque = members[0].Hides;
            var alpha = opaque == bounds ? SKAlphaType.Opaque : SKAlphaType.Premul;
            var colors = gpu != null ? SKColorType.Rgba8888 : SKImageInfo.PlatformColorType;
            var info = new SKImageInfo(bounds.Width, bounds.Height, colors, alpha);
            var surface = (gpu != null ? SKSurface.Create(gpu, budgeted: false, info) : null) ?? SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.Transparent);
            compositor.Paint(surface.Canvas, members, new SKPointI(bounds.Left, bounds.Top));

            opaque.Offset(-bounds.Left, -bounds.Top);
            var texture = Texture.Of(surface.Snapshot(), opaque);
            var quad = new Quad(texture, bounds, Matrix3x2.Identity, SKColors.White, Grey: 0, bounds) { IsExact = true };
            return new Layer(members, quad, surface);
        }

        public bool Holds(Plan plan, ReadOnlySpan<Quad> quads) => plan.Members.Count == members.Length && BeginsPlan(plan, quads);

        /// <summary>Whether the plan holds what the layer does, and more after it, in the same place.</summary>
        public bool BeginsWith(Plan plan, ReadOnlySpan<Quad> quads) =>
            plan.Members.Count > members.Length && BeginsPlan(plan, quads);

        /// <summary>Draws the plan's quads that the layer lacks over its picture.</summary>
        public Layer Extend(Compositor compositor, Plan plan, ReadOnlySpan<Quad> quads)
        {
            var added = new Quad[plan.Members.Count - members.Length];
            for (var i = 0; i < added.Length; i++)
                added[i] = quads[plan.Members[members.Length + i]];

            // The last picture goes first, or drawing over it would copy it.
            var opaque = quad.Texture!.Coverage.Opaque;
            quad.Texture.Dispose();
            compositor.Paint(surface.Canvas, added, Corner);
            (members, quad) = ([.. members, .. added], quad with { Texture = Texture.Of(surface.Snapshot(), opaque) });
            return this;
        }

        public Layer Use()
        {
            IsUsed = true;
            return this;
        }

        /// <summary>Always true, so that it can be disposed while it is removed.</summary>
        public bool Dispose()
        {
            quad.Texture!.Dispose();
            surface.Dispose();
            return true;
        }

        private bool BeginsPlan(Plan plan, ReadOnlySpan<Quad> quads)
        {
            if (plan.Bounds != quad.Clip)
                return false;

            for (var i = 0; i < members.Length; i++)
            {
                if (!quads[plan.Members[i]].Equals(members[i]))
                    return false;
            }

            return true;
        }
    }
}
