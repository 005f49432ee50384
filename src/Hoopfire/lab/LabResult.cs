namespace Hoopfire.Lab;

/// <summary>One throw of a lab match: the match's number, the throw's place in it, its rack slot, whether it went in and its time to the rim.</summary>
public readonly record struct LabResult(int Index, int Order, int Slot, bool Made, float RimSeconds);
