using SkiaSharp;

namespace ArtGen;

/// <summary>
/// 800 x 480 cracked-glass overlays, stage 1 (an impact star) to 5 (the whole screen cracked),
/// growing from the impact point. One seeded web of cracks is built once; each stage shows more
/// of it, so every stage contains the one before. Transparent between the cracks.
/// </summary>
public static class CrackDrawer
{
    private const int Seed = 9101;
    private static readonly SKPoint Impact = new(400, 200);

    /// <summary>How far the radial cracks reach at each stage (index 1..5).</summary>
    private static readonly float[] Reach = { 0, 34, 150, 300, 520, 1000 };

    /// <summary>How many radial cracks show at each stage.</summary>
    private static readonly int[] Radials = { 0, 9, 12, 16, 20, 24 };

    /// <summary>Ring radii and the stage each ring appears.</summary>
    private static readonly (float r, int stage)[] Rings =
    {
        (16, 1), (58, 2), (120, 3), (200, 4), (290, 4), (400, 5), (520, 5),
    };

    private sealed record Crack(List<SKPoint> Points, List<float> Dist, int Order, float Weight);

    private static List<Crack>? _web;

    private static List<Crack> Web => _web ??= Build();

    private static List<Crack> Build()
    {
        var rng = new Rng(Seed);
        const int count = 24;
        var angles = new float[count];
        for (var i = 0; i < count; i++) angles[i] = (i + rng.Range(-0.3f, 0.3f)) * MathF.PI * 2 / count;
        // The order in which the radials appear: spread round the circle, not one side first.
        var order = Enumerable.Range(0, count).Select(i => (i * 7) % count).ToArray();
        var web = new List<Crack>();
        for (var i = 0; i < count; i++)
        {
            var a = angles[i];
            var pts = new List<SKPoint> { new(Impact.X + MathF.Cos(a) * 3, Impact.Y + MathF.Sin(a) * 3) };
            var dist = new List<float> { 3 };
            var d = 3f;
            while (true)
            {
                a += rng.Range(-0.14f, 0.14f);
                var step = rng.Range(10, 22);
                d += step;
                var last = pts[^1];
                var next = new SKPoint(last.X + MathF.Cos(a) * step, last.Y + MathF.Sin(a) * step);
                pts.Add(next);
                dist.Add(d);
                if (next.X < -30 || next.X > 830 || next.Y < -30 || next.Y > 510) break;
            }
            web.Add(new Crack(pts, dist, Array.IndexOf(order, i), rng.Range(0.55f, 1f)));
        }
        return web;
    }

    /// <summary>The point on a crack at distance d along it (clamped to its end).</summary>
    private static SKPoint At(Crack k, float d)
    {
        for (var i = 1; i < k.Points.Count; i++)
        {
            if (k.Dist[i] < d) continue;
            var t = (d - k.Dist[i - 1]) / (k.Dist[i] - k.Dist[i - 1]);
            return new SKPoint(k.Points[i - 1].X + (k.Points[i].X - k.Points[i - 1].X) * t,
                k.Points[i - 1].Y + (k.Points[i].Y - k.Points[i - 1].Y) * t);
        }
        return k.Points[^1];
    }

    private static float Length(Crack k, int stage)
    {
        if (k.Order >= Radials[stage]) return 0;
        // Cracks that appeared earlier have grown further.
        var age = 1f - k.Order / (float)Radials[stage] * 0.5f;
        return stage == 5 ? k.Dist[^1] : Math.Min(k.Dist[^1], Reach[stage] * k.Weight * age);
    }

    public static void Draw(SKCanvas c, int stage)
    {
        var web = Web;
        var rng = new Rng((ulong)(Seed + 1));
        var lengths = web.Select(k => Length(k, stage)).ToArray();
        using var path = new SKPath();

        foreach (var (k, len) in web.Zip(lengths))
        {
            if (len <= 0) continue;
            path.MoveTo(k.Points[0]);
            for (var i = 1; i < k.Points.Count && k.Dist[i - 1] < len; i++)
                path.LineTo(k.Dist[i] <= len ? k.Points[i] : At(k, len));
        }

        // Rings between neighbouring radials that both reach the ring.
        var shards = new List<SKPath>();
        foreach (var (r, ringStage) in Rings)
        {
            if (ringStage > stage) continue;
            for (var i = 0; i < web.Count; i++)
            {
                var j = (i + 1) % web.Count;
                var keep = rng.Next();
                var ri = r * rng.Range(0.88f, 1.12f);
                var rj = r * rng.Range(0.88f, 1.12f);
                var kink = rng.Range(-0.1f, 0.1f);
                if (keep < 0.25f || lengths[i] < ri || lengths[j] < rj) continue;
                var a = At(web[i], ri);
                var b = At(web[j], rj);
                var mid = new SKPoint((a.X + b.X) / 2 + (b.Y - a.Y) * kink, (a.Y + b.Y) / 2 - (b.X - a.X) * kink);
                path.MoveTo(a);
                path.LineTo(mid);
                path.LineTo(b);
            }
        }

        // Short side branches off the long cracks from stage 3; each crack has its own seed so a
        // branch sits at the same place at every stage.
        if (stage >= 3)
        {
            for (var n = 0; n < web.Count; n++)
            {
                var k = web[n];
                var len = lengths[n];
                var br = new Rng((ulong)(Seed + 100 + n));
                for (var d = 60f; d < k.Dist[^1]; d += br.Range(40, 90))
                {
                    var side = br.Chance(0.5f) ? 1 : -1;
                    var turn = br.Range(0.5f, 0.9f);
                    var bl = br.Range(12, 30) * (stage >= 5 ? 1.4f : 1f);
                    var bend = br.Range(-0.3f, 0.3f);
                    if (d > len - 20) continue;
                    var p0 = At(k, d);
                    var p1 = At(k, d + 4);
                    var dir = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X) + side * turn;
                    var m = new SKPoint(p0.X + MathF.Cos(dir) * bl * 0.5f, p0.Y + MathF.Sin(dir) * bl * 0.5f);
                    dir += bend;
                    path.MoveTo(p0);
                    path.LineTo(m);
                    path.LineTo(m.X + MathF.Cos(dir) * bl * 0.5f, m.Y + MathF.Sin(dir) * bl * 0.5f);
                }
            }
        }

        // Glints on a few shards once the glass is badly broken.
        if (stage >= 4)
        {
            for (var i = 0; i < web.Count; i += 2)
            {
                var j = (i + 1) % web.Count;
                var r0 = stage == 5 ? 30f : 60f;
                var r1 = stage == 5 ? 420f : 180f;
                var far = Math.Min(r1, Math.Min(lengths[i], lengths[j]));
                if (far <= r0) continue;
                using var shard = new SKPath();
                shard.MoveTo(At(web[i], r0));
                shard.LineTo(At(web[i], far));
                shard.LineTo(At(web[j], far * 0.9f));
                shard.LineTo(At(web[j], r0));
                shard.Close();
                var b = shard.Bounds;
                using var sheen = Gfx.Shaded(Gfx.Linear(b.Left, b.Top, b.Right, b.Bottom,
                    SKColors.White.WithA(0.1f), SKColors.White.WithA(0.02f), SKColors.White.WithA(0.08f)));
                c.DrawPath(shard, sheen);
            }
        }

        // Crack lines: a faint dark edge, a pale-blue body and a bright white core.
        var scale = stage >= 4 ? 1.1f : 1f;
        using var dark = Gfx.Stroke(SKColors.Black.WithA(0.35f), 2.6f * scale, SKStrokeCap.Round, SKStrokeJoin.Round);
        dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f);
        using var body = Gfx.Stroke(Gfx.Hex("#CFE8FF").WithA(0.85f), 1.3f * scale, SKStrokeCap.Round, SKStrokeJoin.Round);
        using var core = Gfx.Stroke(SKColors.White, 0.5f * scale, SKStrokeCap.Round, SKStrokeJoin.Round);
        c.DrawPath(path, dark);
        c.DrawPath(path, body);
        c.DrawPath(path, core);

        DrawImpact(c, stage);
    }

    /// <summary>The crushed spot where the glass was hit: a frosted star that grows a little with each stage.</summary>
    private static void DrawImpact(SKCanvas c, int stage)
    {
        var rng = new Rng((ulong)(Seed + 2));
        var r = 7f + stage * 1.5f;
        using var star = new SKPath();
        const int points = 14;
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * MathF.PI / points + rng.Range(-0.08f, 0.08f);
            var rr = i % 2 == 0 ? r * rng.Range(0.9f, 1.4f) : r * rng.Range(0.35f, 0.55f);
            var p = new SKPoint(Impact.X + MathF.Cos(a) * rr, Impact.Y + MathF.Sin(a) * rr);
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        using var frost = Gfx.Shaded(Gfx.Radial(Impact.X, Impact.Y, r * 1.4f,
            SKColors.White.WithA(0.95f), Gfx.Hex("#DDEEFF").WithA(0.7f), Gfx.Hex("#CFE8FF").WithA(0.25f)));
        using var edge = Gfx.Stroke(SKColors.Black.WithA(0.3f), 0.8f);
        c.DrawPath(star, edge);
        c.DrawPath(star, frost);
        using var hole = Gfx.Fill(Gfx.Hex("#FFFFFF"));
        c.DrawCircle(Impact.X, Impact.Y, 2.2f, hole);
    }
}
