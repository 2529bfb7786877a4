namespace Casino.Engine;

/// <summary>Draws a script or a test chose in advance; a round takes them before its own numbers.</summary>
public interface IForcedDraws
{
    /// <summary>Takes the next chosen draw, if any, checked against [lo, hi) (an empty range allows only
    /// lo); throws <see cref="ForcedDrawOutOfRangeException"/> when it does not fit.</summary>
    bool TryTake(int lo, int hi, out int value);
}
