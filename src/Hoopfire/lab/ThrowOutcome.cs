namespace Hoopfire.Lab;

/// <summary>What came of one flick.</summary>
/// <param name="Slot">Slot of the rack ball the flick was meant for.</param>
/// <param name="Made">The throw scored; false too when the press picked up no ball.</param>
/// <param name="RimSeconds">Seconds from the release until the ball entered the rim's upper gate; NaN if it never did.</param>
public readonly record struct ThrowOutcome(int Slot, bool Made, float RimSeconds);
