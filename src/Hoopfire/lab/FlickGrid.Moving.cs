namespace Hoopfire.Lab;

/// <summary>The grid of flicks at a hoop in motion.</summary>
public sealed partial record FlickGrid
{
    /// <summary>
    /// A newcomer's flicks at a sliding hoop, each aimed where the rim will be when the ball arrives, with an error
    /// in that lead of up to 30 % either way.
    /// </summary>
    public static FlickGrid Moving => Newcomer with { Name = "moving", LeadError = 0.3f };

    /// <summary>How far a flick's lead of a sliding hoop may be off, as a fraction of the lead; 0 for a still hoop.</summary>
    public float LeadError { get; init; }
}
