/*
 * Draws the battle scenery as vector pictures and describes each set by picture names and two sky
 * colours. Register runs the three set builders; each composes its far, middle and near pictures
 * through the chained Picture helpers, has Ground draw the strip, and returns a Background from
 * Set. Picture takes world-sized coordinates and converts them to the unit square of an
 * IconDrawing, which its own Register files in the IconLibrary. Shapes are added back to front, so
 * the order of calls decides what covers what.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The three battle backdrops, drawn from shapes: a meadow at dusk, desert ruins at noon and a
/// fortress under the moon. Each set is a far picture (sun or moon and distant ranges), a middle
/// and a near layer of silhouettes that tile sideways (their two ends meet at the same height),
/// and a ground strip with its lighter lip on the ground line.
/// </summary>
public static class BackdropArt
{
    /// <summary>World sizes of the pictures; the scene sizes its sprites to match.</summary>
    public const float FarWidth = 18f, FarHeight = 8f;
    public const float LayerWidth = 20f, MiddleHeight = 4f, NearHeight = 2.6f;
    public const float GroundWidth = 28f, GroundHeight = 2.2f;

    /// <summary>
    /// Besides returning the sets in the order meadow, desert, fortress, this registers twelve
    /// pictures, four per set. The Background records carry only names, so it has to run before
    /// those pictures are looked up.
    /// </summary>
    public static List<Background> Register()
    {
        return [Meadow(), Desert(), Fortress()];
    }

    static Background Meadow()
    {
        const string n = "bg-meadow";
        // The wide, faint disc goes in first as a glow, the smaller solid sun over it, and the two
        // ranges last so that they stand in front.
        new Picture(FarWidth, FarHeight)
            .Disc(12.5f, 5.1f, 3.2f, C("#FFD29A40"))
            .Disc(12.5f, 5.1f, 1.9f, C("#FFE6B8"))
            .Ridge(C("#8A6F9E"), 0.6f, 2.2f, 3.4f, 2.6f, 3.9f, 4.6f, 3.5f, 2.9f, 3.8f, 3.1f, 2.0f, 2.7f, 1.5f)
            .Ridge(C("#6A5C8C"), 0.4f, 1.4f, 2.3f, 1.7f, 1.2f, 2.1f, 2.8f, 2.0f, 1.6f, 2.4f, 1.3f)
            .Register(n + "-far");
        // The first and last heights are both 1.5, which keeps the seam level when the layer
        // repeats. Change them together.
        var middle = new Picture(LayerWidth, MiddleHeight)
            .Ridge(C("#4E6A80"), 1.5f, 1.9f, 2.2f, 1.8f, 1.6f, 2.0f, 2.4f, 2.1f, 1.7f, 1.5f);
        // The trees keep clear of both ends, from 1.15 to 18.75 of 20, so none is cut at the seam.
        foreach (var x in new[] { 1.5f, 2.6f, 6.8f, 7.7f, 12.3f, 15.1f, 16.0f, 18.4f })
            middle.Pine(x, 1.7f, 0.7f, 2.0f, C("#34506A"));
        middle.Register(n + "-mid");
        var near = new Picture(LayerWidth, NearHeight).Ridge(C("#2C3E4E"), 0.6f, 0.8f, 0.5f, 0.9f, 0.7f, 0.6f);
        // Bushes: the centre rises with the diameter, but the lower edge stays sunk in the ridge.
        // For d = 1.4 the centre is at 1.22 and the bottom at 0.52, below the ridge's height there
        // of about 0.7.
        foreach (var (x, d) in new[] { (2.2f, 1.4f), (3.3f, 1.0f), (8.5f, 1.7f), (9.8f, 1.1f), (14.2f, 1.3f), (17.9f, 1.6f) })
            near.Disc(x, 0.8f + d * 0.3f, d, C("#233444"));
        near.Post(5.6f, 1.2f, C("#1D2B38")).Post(6.6f, 1.2f, C("#1D2B38")).Rect(5.6f, 0.9f, 1f, 0.1f, C("#1D2B38"))
            .Register(n + "-near");
        Ground(n, C("#9BD16B"), C("#6E9A48"), C("#5A4632"), C("#3E3022"), C("#7C6A55"));
        return Set(n, C("#27375F"), C("#F0A27A"));
    }

    static Background Desert()
    {
        const string n = "bg-desert";
        // The table mountains need flat tops at uneven spacing, which Ridge cannot give, so their
        // outlines are spelled out as x, y pairs that start and end on the bottom edge.
        new Picture(FarWidth, FarHeight)
            .Disc(10.5f, 6.1f, 2.6f, C("#FFF6D650"))
            .Disc(10.5f, 6.1f, 1.4f, C("#FFF8E2"))
            .Poly(C("#E6B98C"), 0f, 0f, 0f, 1.6f, 1.5f, 1.8f, 2.2f, 2.9f, 4.6f, 2.9f, 5.2f, 1.9f, 8.5f, 1.7f, 9.2f, 3.3f, 12.4f, 3.3f, 13.1f, 2.0f, 18f, 1.8f, 18f, 0f)
            .Poly(C("#CF9264"), 0f, 0f, 0f, 0.9f, 3.0f, 1.1f, 3.6f, 2.1f, 6.2f, 2.1f, 6.7f, 1.0f, 11.5f, 0.9f, 14.6f, 1.2f, 15.1f, 2.4f, 17.1f, 2.4f, 17.5f, 1.1f, 18f, 0.9f, 18f, 0f)
            .Register(n + "-far");
        new Picture(LayerWidth, MiddleHeight)
            .Ridge(C("#C58A5C"), 0.9f, 1.3f, 1.0f, 0.8f, 1.2f, 1.5f, 1.1f, 0.9f)
            .Column(3.0f, 1.0f, 0.55f, 2.6f, C("#A8704F"))
            .Column(4.4f, 1.0f, 0.55f, 1.6f, C("#A8704F"))
            .Arch(10.5f, 1.0f, 3.2f, 2.5f, C("#9C6547"))
            .Column(16.2f, 1.1f, 0.5f, 2.1f, C("#A8704F"))
            .Register(n + "-mid");
        new Picture(LayerWidth, NearHeight)
            .Ridge(C("#7A553E"), 0.4f, 0.6f, 0.3f, 0.5f, 0.7f, 0.4f)
            .Disc(2.4f, 0.6f, 1.2f, C("#6E4A36")).Disc(11.8f, 0.55f, 1.0f, C("#6E4A36")).Disc(12.7f, 0.45f, 0.7f, C("#6E4A36"))
            .Cactus(6.5f, 0.4f, C("#4F6B3A")).Cactus(16.8f, 0.4f, C("#4F6B3A"))
            .Register(n + "-near");
        Ground(n, C("#F6DA9F"), C("#E2B774"), C("#C2935A"), C("#9E7344"), C("#B88A58"));
        return Set(n, C("#5BA4D9"), C("#F6DDA8"));
    }

    static Background Fortress()
    {
        const string n = "bg-fortress";
        // The third disc is a spot on the moon: its centre is about 0.45 from the moon's, and with
        // a radius of 0.15 it stays inside the moon's 0.65.
        var far = new Picture(FarWidth, FarHeight)
            .Disc(13.8f, 6.3f, 2.4f, C("#C9C4FF30"))
            .Disc(13.8f, 6.3f, 1.3f, C("#ECEAFF"))
            .Disc(14.2f, 6.5f, 0.3f, C("#D6D2F5"));
        foreach (var (x, y) in new[] { (1.2f, 7.1f), (3.1f, 5.9f), (4.8f, 7.4f), (6.6f, 6.4f), (8.9f, 7.2f), (10.4f, 5.7f), (16.4f, 7.3f), (11.8f, 7.6f), (2.2f, 4.9f), (7.7f, 5.2f) })
            far.Disc(x, y, 0.09f, C("#FFFFFFC0"));
        far.Ridge(C("#2C2756"), 2.4f, 3.6f, 4.8f, 3.8f, 3.2f, 4.4f, 5.2f, 4.0f, 3.5f, 4.2f, 2.8f).Register(n + "-far");
        var middle = new Picture(LayerWidth, MiddleHeight).Ridge(C("#221D44"), 0.6f, 0.7f, 0.6f, 0.8f, 0.6f);
        middle.Tower(3.0f, 0.6f, 1.2f, 3.0f, C("#1E1A3D")).Rect(3.6f, 0.6f, 5.0f, 1.6f, C("#1E1A3D"))
            .Tower(8.6f, 0.6f, 1.3f, 3.3f, C("#1E1A3D")).Tower(14.5f, 0.6f, 1.0f, 2.5f, C("#1E1A3D"))
            .Rect(15.0f, 0.6f, 3.2f, 1.3f, C("#1E1A3D"));
        // Lit windows, given by their lower-left corners. They must come after the towers and
        // walls and lie within them; moving a tower means moving its windows too.
        foreach (var (x, y) in new[] { (3.45f, 2.6f), (9.1f, 3.0f), (9.1f, 2.2f), (14.85f, 2.2f), (5.5f, 1.5f), (6.8f, 1.5f), (16.4f, 1.4f) })
            middle.Rect(x, y, 0.22f, 0.34f, C("#F5C76B"));
        middle.Register(n + "-mid");
        var near = new Picture(LayerWidth, NearHeight).Ridge(C("#151028"), 0.3f, 0.4f, 0.3f, 0.5f, 0.3f);
        // Ten spikes, from x = 0.4 to about 5.35, held together by the rail below, which runs from
        // 0.3 to 5.7 and so reaches past both end spikes.
        for (var x = 0.4f; x < 5.6f; x += 0.55f) near.Spike(x, 0.3f, 1.0f, C("#120E24"));
        near.Rect(0.3f, 0.75f, 5.4f, 0.1f, C("#120E24"));
        near.DeadTree(11.0f, 0.3f, C("#120E24")).DeadTree(17.2f, 0.3f, C("#120E24")).Register(n + "-near");
        Ground(n, C("#8C86A8"), C("#6E6888"), C("#3A3550"), C("#262238"), C("#4B4566"));
        return Set(n, C("#0B1029"), C("#3C2D63"));
    }

    /// <summary>A ground strip: a bright lip on the ground line, a darker band under it, soil fading down, and a few stones.</summary>
    static void Ground(string n, Color lip, Color under, Color soil, Color deep, Color stone)
    {
        // The bands overlap and later ones cover earlier ones. With a height of 2.2, the deep
        // colour shows up to 0.88, soil up to 1.88, the darker band up to 2.06 and the lip fills
        // the last 0.14 to the top edge.
        const float h = GroundHeight;
        var g = new Picture(GroundWidth, h)
            .Rect(0f, 0f, GroundWidth, h, deep)
            .Rect(0f, h * 0.4f, GroundWidth, h * 0.6f, soil)
            .Rect(0f, h - 0.32f, GroundWidth, 0.32f, under)
            .Rect(0f, h - 0.14f, GroundWidth, 0.14f, lip);
        // Centre and width of each stone; the height is 0.55 of the width. The highest one ends
        // near 1.57, still within the soil.
        foreach (var (x, y, w) in new[] { (2.5f, 1.3f, 0.5f), (7.2f, 0.8f, 0.35f), (11.6f, 1.4f, 0.6f), (16.3f, 0.6f, 0.4f), (20.7f, 1.2f, 0.45f), (25.1f, 0.9f, 0.55f) })
            g.Ellipse(x, y, w, w * 0.55f, stone);
        g.Register(n + "-ground");
    }

    /// <summary>
    /// The suffixes must match those used in the Register calls, since nothing here checks that a
    /// picture of that name exists.
    /// </summary>
    static Background Set(string n, Color top, Color bottom) => new()
    {
        behind = n + "-far", s1 = n + "-mid", s2 = n + "-near", ground = n + "-ground", skyTop = top, skyBottom = bottom,
    };

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>An icon drawn in the picture's own units: x from 0 to its width, y from 0 (bottom) to its height.</summary>
    sealed class Picture(float width, float height)
    {
        /// <summary>
        /// With no outline, overlapping shapes of one colour merge into a single silhouette.
        /// </summary>
        readonly IconDrawing _d = new() { OutlineWidth = 0f };

        /// <summary>
        /// Maps 0..width to −0.5..0.5, so x = 5 in a picture 20 wide becomes −0.25. Only positions
        /// go through X and Y; sizes are just divided by the width or height, without the shift.
        /// </summary>
        float X(float x) => x / width - 0.5f;
        float Y(float y) => y / height - 0.5f;

        public void Register(string name) => IconLibrary.Register(name, _d);

        /// <summary>A range closed along the bottom, its heights evenly spaced from the left edge to the right.</summary>
        public Picture Ridge(Color c, params float[] heights)
        {
            // Goes from the bottom-left corner over the heights to the bottom-right corner. Five
            // heights on a width of 20 land at x = 0, 5, 10, 15 and 20. At least two are needed,
            // because the spacing divides by their count less one.
            var xy = new List<float> { 0f, 0f };
            for (var i = 0; i < heights.Length; i++)
            {
                xy.Add(width * i / (heights.Length - 1));
                xy.Add(heights[i]);
            }
            xy.Add(width);
            xy.Add(0f);
            return Poly(c, [.. xy]);
        }

        /// <summary>
        /// Takes x and y alternately, so the count must be even. The points are converted into a
        /// new array and the caller's stays as it was.
        /// </summary>
        public Picture Poly(Color c, params float[] xy)
        {
            var unit = new float[xy.Length];
            for (var i = 0; i < xy.Length; i += 2)
            {
                unit[i] = X(xy[i]);
                unit[i + 1] = Y(xy[i + 1]);
            }
            _d.Polygon(c, false, unit);
            return this;
        }

        public Picture Disc(float x, float y, float d, Color c) => Ellipse(x, y, d, d, c);

        public Picture Ellipse(float x, float y, float w, float h, Color c)
        {
            _d.Ellipse(X(x), Y(y), w / width, h / height, c);
            return this;
        }

        /// <summary>A box by its lower-left corner.</summary>
        public Picture Rect(float x, float y, float w, float h, Color c)
        {
            // The drawing wants the centre of the box, hence the added halves.
            _d.Box(X(x + w / 2f), Y(y + h / 2f), w / width, h / height, c);
            return this;
        }

        /// <summary>A pine of three stacked triangles standing at (x, y).</summary>
        public Picture Pine(float x, float y, float w, float h, Color c)
        {
            // The trunk reaches 0.2 below y, which roots the tree in the ridge behind it.
            Rect(x - 0.06f, y - 0.2f, 0.12f, 0.4f, c);
            for (var i = 0; i < 3; i++)
            {
                // Each tier starts 0.22 h higher and is 0.22 w narrower than the one below, but
                // all are 0.5 h tall, so they overlap. For h = 2 the bases are at 0, 0.44 and 0.88
                // above y and the tip is at 1.88.
                var b = y + h * 0.22f * i;
                var s = w * (1f - 0.22f * i);
                Poly(c, x - s / 2f, b, x + s / 2f, b, x, b + h * 0.5f);
            }
            return this;
        }

        /// <summary>
        /// Here `y` is the height of the post, not its foot, which is fixed at 0.3: a value of 1.2
        /// gives a top at 1.5.
        /// </summary>
        public Picture Post(float x, float y, Color c) => Rect(x - 0.07f, 0.3f, 0.14f, y, c);

        /// <summary>A column with a wider cap, broken off at its height.</summary>
        public Picture Column(float x, float y, float w, float h, Color c) =>
            Rect(x - w / 2f, y, w, h, c).Poly(c, x - w * 0.75f, y + h, x + w * 0.75f, y + h, x + w * 0.55f, y + h + 0.18f, x - w * 0.3f, y + h + 0.25f);

        /// <summary>An arch of two piers and a lintel with a rounded opening.</summary>
        public Picture Arch(float x, float y, float w, float h, Color c)
        {
            // Each pier takes 22 % of the width: for w = 3.2 that is 0.704 a side, leaving 1.792
            // between them. The lintel lies within h, over the top 0.45 of the piers.
            var pier = w * 0.22f;
            Rect(x - w / 2f, y, pier, h, c).Rect(x + w / 2f - pier, y, pier, h, c).Rect(x - w / 2f, y + h - 0.45f, w, 0.45f, c);
            var xy = new List<float>();
            for (var i = 0; i <= 8; i++)
            {
                var a = MathF.PI * i / 8f;
                xy.Add(x - (w / 2f - pier) * MathF.Cos(a));
                xy.Add(y + h - 0.45f - 0.35f * MathF.Sin(a) + 0.35f);
            }
            xy.AddRange([x + w / 2f - pier, y + h - 0.45f, x - w / 2f + pier, y + h - 0.45f]);
            return Poly(c, [.. xy]);
        }

        /// <summary>
        /// Each arm is a level piece starting at the trunk's side plus an upright piece that shares
        /// its outer corner, so the elbow has no gap.
        /// </summary>
        public Picture Cactus(float x, float y, Color c) =>
            Rect(x - 0.12f, y, 0.24f, 1.4f, c).Rect(x - 0.45f, y + 0.6f, 0.33f, 0.14f, c).Rect(x - 0.45f, y + 0.6f, 0.14f, 0.5f, c)
                .Rect(x + 0.12f, y + 0.8f, 0.3f, 0.13f, c).Rect(x + 0.3f, y + 0.8f, 0.13f, 0.4f, c);

        /// <summary>A tower with battlements and a pointed roof.</summary>
        public Picture Tower(float x, float y, float w, float h, Color c)
        {
            // Here x is the left edge, whereas Column and Arch take the centre. The roof overhangs
            // by 0.12 on both sides and is 0.9 w tall, so Tower(14.5, 0.6, 1.0, 2.5) has its eaves
            // at 3.1 and its tip at 4.0.
            Rect(x, y, w, h, c);
            Poly(c, x - 0.12f, y + h, x + w + 0.12f, y + h, x + w / 2f, y + h + w * 0.9f);
            return this;
        }

        /// <summary>
        /// A bar 0.1 wide whose top 15 % narrows to a point.
        /// </summary>
        public Picture Spike(float x, float y, float h, Color c) => Poly(c, x - 0.05f, y, x + 0.05f, y, x + 0.05f, y + h * 0.85f, x, y + h, x - 0.05f, y + h * 0.85f);

        /// <summary>
        /// A trunk, two branches and a twig, thinner in that order. The twig starts at (−0.3, 1.4),
        /// the midpoint of the left branch, so moving that branch means moving the twig as well.
        /// Line thickness is scaled by the picture's width alone.
        /// </summary>
        public Picture DeadTree(float x, float y, Color c)
        {
            _d.Segment(X(x), Y(y), X(x), Y(y + 1.8f), 0.16f / width, c);
            _d.Segment(X(x), Y(y + 1.1f), X(x - 0.6f), Y(y + 1.7f), 0.09f / width, c);
            _d.Segment(X(x), Y(y + 1.4f), X(x + 0.5f), Y(y + 2.0f), 0.08f / width, c);
            _d.Segment(X(x - 0.3f), Y(y + 1.4f), X(x - 0.5f), Y(y + 2.1f), 0.06f / width, c);
            return this;
        }
    }
}
