using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// The coverage measure of a mask painting. The check mask keeps its own count of fully covered
/// texels, so a test is a counter read; <see cref="FillingPersent"/> still changes only when a test runs.
/// </summary>
public sealed class MaskPaintingCanvas : Component
{
    private double _fillingPersent;

    /// <summary>Coverage found by the last test (0 to 1); 0 before the first, kept after completion.</summary>
    public double FillingPersent => _fillingPersent;

    /// <summary>Runs one coverage test: the share of fully covered texels, against the goal widened to double.</summary>
    public bool IsComplete(PaintMask checkMask, float winfillingPresent)
    {
        _fillingPersent = checkMask.Coverage;
        return _fillingPersent >= winfillingPresent;
    }
}
