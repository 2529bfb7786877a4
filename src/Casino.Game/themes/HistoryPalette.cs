/*
 * Looks up the colours of the roulette's history boxes by theme number, from a fixed table with
 * one row per theme.
 */
using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The colour of a roulette history box by the colour its spin landed on, per theme.</summary>
public static class HistoryPalette
{
    /// <summary>
    /// Rows follow SkinId order, since the skin number is the index; within a row the order is
    /// black, red, green.
    /// </summary>
    private static readonly SegmentColors[] Colors =
    [
        new(new(73, 73, 73), new(238, 79, 81), new(110, 209, 101)),
        new(new(103, 103, 103), new(134, 158, 186), new(58, 207, 208)),
        new(new(144, 87, 167), new(139, 101, 79), new(89, 176, 124)),
        new(new(108, 118, 173), new(180, 128, 139), new(152, 201, 150)),
        new(new(59, 105, 102), new(104, 214, 205), new(216, 116, 129)),
        new(new(144, 191, 233), new(246, 150, 60), new(234, 90, 145)),
        new(new(110, 228, 246), new(241, 191, 196), new(234, 242, 167)),
        new(new(199, 199, 199), new(170, 188, 168), new(54, 173, 164)),
        new(new(32, 142, 236), new(236, 86, 101), new(222, 151, 89)),
    ];

    /// <summary>
    /// The check comes before the indexing, so -1 or 9 gives null instead of an exception.
    /// </summary>
    public static SegmentColors? For(int skin) => Skins.IsSkin(skin) ? Colors[skin] : null;
}
