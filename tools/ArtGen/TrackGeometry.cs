using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Centre lines of track pieces in a 75 x 75 logical cell. Every track end sits on the middle
/// of a cell edge and meets the edge at a right angle, so with the same gauge everywhere any
/// two pieces join without a step. Open ends are extended past the cell edge (outside the
/// picture) so strokes, blurs and shadows run on uninterrupted up to the edge.
/// </summary>
public abstract class TrackSeg
{
    public const float Cell = 75f;
    public const float Mid = Cell / 2f;

    /// <summary>How far open ends run on beyond the cell edge.</summary>
    public const float Overrun = 12f;

    public bool OpenStart { get; init; } = true;
    public bool OpenEnd { get; init; } = true;

    public abstract float Length { get; }

    /// <summary>Point at arc length s along the centre line and the unit tangent there.</summary>
    public abstract void At(float s, out SKPoint position, out SKPoint tangent);

    /// <summary>The centre line shifted sideways by offset, with overruns on open ends.</summary>
    public abstract SKPath Offset(float offset);

    protected float StartRun => OpenStart ? Overrun : 0f;
    protected float EndRun => OpenEnd ? Overrun : 0f;
}

/// <summary>A straight piece from A to B.</summary>
public sealed class LineSeg(SKPoint a, SKPoint b) : TrackSeg
{
    public SKPoint A { get; } = a;
    public SKPoint B { get; } = b;

    private SKPoint Dir
    {
        get
        {
            var d = B - A;
            var len = d.Length;
            return new SKPoint(d.X / len, d.Y / len);
        }
    }

    public override float Length => (B - A).Length;

    public override void At(float s, out SKPoint position, out SKPoint tangent)
    {
        var d = Dir;
        position = new SKPoint(A.X + d.X * s, A.Y + d.Y * s);
        tangent = d;
    }

    public override SKPath Offset(float offset)
    {
        var d = Dir;
        var n = new SKPoint(-d.Y * offset, d.X * offset);
        var p = new SKPath();
        p.MoveTo(A.X + n.X - d.X * StartRun, A.Y + n.Y - d.Y * StartRun);
        p.LineTo(B.X + n.X + d.X * EndRun, B.Y + n.Y + d.Y * EndRun);
        return p;
    }
}

/// <summary>A circular arc about Centre, from StartDeg sweeping SweepDeg (clockwise on screen when positive).</summary>
public sealed class ArcSeg(SKPoint centre, float radius, float startDeg, float sweepDeg) : TrackSeg
{
    public SKPoint Centre { get; } = centre;
    public float Radius { get; } = radius;
    public float StartDeg { get; } = startDeg;
    public float SweepDeg { get; } = sweepDeg;

    public override float Length => Radius * MathF.Abs(Gfx.Rad(SweepDeg));

    private SKPoint Tangent(float deg)
    {
        var a = Gfx.Rad(deg);
        var sign = MathF.Sign(SweepDeg);
        return new SKPoint(-MathF.Sin(a) * sign, MathF.Cos(a) * sign);
    }

    private SKPoint PointAt(float deg, float radius)
    {
        var a = Gfx.Rad(deg);
        return new SKPoint(Centre.X + radius * MathF.Cos(a), Centre.Y + radius * MathF.Sin(a));
    }

    public override void At(float s, out SKPoint position, out SKPoint tangent)
    {
        var deg = StartDeg + SweepDeg * (s / Length);
        position = PointAt(deg, Radius);
        tangent = Tangent(deg);
    }

    public override SKPath Offset(float offset)
    {
        var r = Radius + offset;
        var endDeg = StartDeg + SweepDeg;
        var p0 = PointAt(StartDeg, r);
        var p1 = PointAt(endDeg, r);
        var t0 = Tangent(StartDeg);
        var t1 = Tangent(endDeg);
        var p = new SKPath();
        p.MoveTo(p0.X - t0.X * StartRun, p0.Y - t0.Y * StartRun);
        p.LineTo(p0);
        p.ArcTo(new SKRect(Centre.X - r, Centre.Y - r, Centre.X + r, Centre.Y + r), StartDeg, SweepDeg, false);
        p.LineTo(p1.X + t1.X * EndRun, p1.Y + t1.Y * EndRun);
        return p;
    }
}

/// <summary>The four track pieces at angle 0, in the orientation the board draws them.</summary>
public static class TrackPieces
{
    private const float M = TrackSeg.Mid;
    private const float C = TrackSeg.Cell;

    /// <summary>Top edge middle to bottom edge middle.</summary>
    public static TrackSeg[] Straight() => new TrackSeg[] { new LineSeg(new SKPoint(M, 0), new SKPoint(M, C)) };

    /// <summary>Left edge middle to bottom edge middle, arc about the bottom-left corner.</summary>
    public static TrackSeg[] Turn() => new TrackSeg[] { new ArcSeg(new SKPoint(0, C), M, -90, 90) };

    /// <summary>The bottom-left curve and the top-right curve (top edge middle to right edge middle).</summary>
    public static TrackSeg[] DoubleTurn() => new TrackSeg[]
    {
        new ArcSeg(new SKPoint(0, C), M, -90, 90),
        new ArcSeg(new SKPoint(C, 0), M, 90, 90),
    };

    /// <summary>A vertical and a horizontal straight through the centre.</summary>
    public static TrackSeg[] Cross() => new TrackSeg[]
    {
        new LineSeg(new SKPoint(M, 0), new SKPoint(M, C)),
        new LineSeg(new SKPoint(0, M), new SKPoint(C, M)),
    };
}
