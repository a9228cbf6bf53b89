namespace Qivra.Engine.Widgets;

/// <summary>What rows and columns share: dealing out the room along one direction.</summary>
public abstract class LinearLayout(Align align) : Layout
{
    private const float Tolerance = 0.01f;

    public float Spacing { get; set => SetContent(ref field, value); }

    public Justify Justify { get; set => SetContent(ref field, value); }

    /// <summary>Where the children stand across the direction.</summary>
    public Align Align { get; set => SetContent(ref field, value); } = align;

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private protected bool Stretches(WidgetRect child) => (child.AlignSelf ?? Align) == Align.Stretch;

    private protected float CrossOffset(WidgetRect child, float free) => (child.AlignSelf ?? Align) switch
    {
        Align.Start => 0,
        Align.End => free,
        _ => free / 2,
    };

    /// <summary>Sets each length so that together they fill the room as far as they may. Returns what is left over.</summary>
    private protected static float Deal(Share[] shares, float room)
    {
        float longest = 0, leastGrow = float.PositiveInfinity;
        foreach (var share in shares)
        {
            longest = Math.Max(longest, share.Basis);
            leastGrow = share.Grow > 0 ? Math.Min(leastGrow, share.Grow) : leastGrow;
        }

        var free = room - Apply(shares, 0, longest);
        if (free > Tolerance && float.IsFinite(leastGrow))
            return room - Solve(room, room / leastGrow, unit => Apply(shares, unit, longest));

        // Capping the longest first lets a long text or a scroll view give way before the button beside it.
        return free < -Tolerance ? room - Solve(room, longest, cap => Apply(shares, 0, cap)) : free;
    }

    private static float Apply(Share[] shares, float unit, float cap)
    {
        double total = 0;
        foreach (ref var share in shares.AsSpan())
        {
            var wanted = (share.IsSet ? share.Basis : Math.Min(share.Basis, cap)) + share.Grow * unit;
            total += share.Length = Math.Max(share.Min, Math.Min(wanted, share.Max));
        }
        return (float)total;
    }

    // The total only rises with its argument, but limits put kinks in it, so it is bisected.
    private static float Solve(float room, float high, Func<float, float> total)
    {
        float low = 0;
        for (var step = 0; step < 32; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = total(middle) > room ? (low, middle) : (middle, high);
        }
        return total(low);
    }

    /// <summary>One child's claim on the room; <c>Length</c> is what it gets.</summary>
    private protected record struct Share(float Basis, bool IsSet, float Grow, float Min, float Max)
    {
        public float Length { get; set; }
    }
}
