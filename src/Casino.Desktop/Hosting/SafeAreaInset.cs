using System.Globalization;
using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>Canvas units that something covers at each edge of the screen (a notch, rounded
/// corners), to try the game in a phone's shape.</summary>
public readonly record struct SafeAreaInset(float Left, float Top, float Right, float Bottom)
{
    public static readonly SafeAreaInset None = new(0, 0, 0, 0);

    /// <summary>The part of the canvas left uncovered, from its lower-left corner.</summary>
    public RectF SafeArea => new(Left, Bottom, Canvas.Width - Left - Right, Canvas.Height - Top - Bottom);

    /// <summary>Why this inset cannot be used, or null when it can.</summary>
    public string? Problem()
    {
        float[] all = [Left, Top, Right, Bottom];
        if (all.Any(v => !float.IsFinite(v) || v < 0)) return "each inset must be a number of canvas units, 0 or more";
        if (Left + Right >= Canvas.Width) return $"left and right insets together must be less than the canvas width ({Canvas.Width})";
        if (Top + Bottom >= Canvas.Height) return $"top and bottom insets together must be less than the canvas height ({Canvas.Height})";
        return null;
    }

    /// <summary>Reads "L,T,R,B" in canvas units, for example "0,90,0,60".</summary>
    public static bool TryParse(string? text, out SafeAreaInset inset, out string? error)
    {
        inset = None;
        var parts = (text ?? "").Split(',');
        var values = new float[4];
        if (parts.Length != 4)
        {
            error = $"'{text}' is not four numbers L,T,R,B (canvas units, for example 0,90,0,60)";
            return false;
        }
        for (var i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                error = $"'{parts[i].Trim()}' in '{text}' is not a number";
                return false;
            }
        }
        var candidate = new SafeAreaInset(values[0], values[1], values[2], values[3]);
        error = candidate.Problem();
        if (error != null) return false;
        inset = candidate;
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Left},{Top},{Right},{Bottom}");
}
