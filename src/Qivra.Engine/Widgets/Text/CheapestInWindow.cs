namespace Qivra.Engine.Widgets;

/// <summary>
/// The cheapest of the places that a window over a paragraph holds, as the window slides on: each place comes in at one
/// end and goes out at the other, and a place dearer than a later one never comes to the front, so each costs a step.
/// </summary>
internal struct CheapestInWindow(int[] places, int from)
{
    private int head = from, tail = from;

    public readonly int Cheapest => head < tail ? places[head] : -1;

    /// <summary>
    /// The cheapest of the places from place on: the window keeps, after each place it holds, only places that cost
    /// more, so the first of them at or after place. <paramref name="from"/> starts at 0 and only moves on, for places
    /// asked for in order.
    /// </summary>
    public readonly int CheapestFrom(int place, ref int from)
    {
        while (head + from < tail - 1 && places[head + from] < place)
            from++;
        return places[head + from];
    }

    public void Add(int place, double[] costs)
    {
        while (tail > head && costs[places[tail - 1]] >= costs[place])
            tail--;
        places[tail++] = place;
    }

    public void DropBefore(int place)
    {
        while (head < tail && places[head] < place)
            head++;
    }
}
