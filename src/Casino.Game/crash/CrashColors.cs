/*
 * Gives each state of the crash screen's lamps, counter, labels and stake its own fixed colour,
 * fully opaque (last component 255); the curve in CrashGraph takes its win and loss colours from
 * Look, so a change here does not recolour it.
 */
using Casino.Engine;

namespace Casino.Game.Crash;

/// <summary>The crash screen's fixed colours.</summary>
public static class CrashColors
{
    public static readonly Color LampAbove = new(101, 255, 96, 255);
    public static readonly Color LampBelow = new(255, 96, 96, 255);
    public static readonly Color LampIdle = new(161, 161, 161, 255);
    public static readonly Color PreviousWin = new(116, 255, 105, 255);
    public static readonly Color PreviousLoss = new(255, 71, 71, 255);
    public static readonly Color PreviousNone = new(255, 255, 255, 255);
    /// <summary>
    /// Full green and full red, stronger than the softer PreviousWin and PreviousLoss pair.
    /// </summary>
    public static readonly Color Achieved = new(0, 255, 0, 255);
    public static readonly Color Crashed = new(255, 0, 0, 255);
    public static readonly Color CounterLive = new(255, 255, 255, 255);
    /// <summary>Dim, for a counter at rest, yet light enough to read on the dark graph.</summary>
    public static readonly Color CounterIdle = new(132, 132, 142, 255);
    public static readonly Color LabelEnabled = new(255, 255, 255, 255);
    public static readonly Color LabelDisabled = new(107, 107, 107, 255);
    public static readonly Color StakeAccepted = new(255, 255, 255, 255);
    /// <summary>
    /// Equal to Crashed in value but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color StakeRefused = new(255, 0, 0, 255);
}
