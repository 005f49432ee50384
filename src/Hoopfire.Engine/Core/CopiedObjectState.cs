using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>One object of a template's copy as the recipe left it: what a fresh copy of it would be.</summary>
/// <param name="Name">The object's name.</param>
/// <param name="Tag">The object's tag.</param>
/// <param name="Active">Its own active flag.</param>
/// <param name="Parent">Index of its parent among the copy's objects; -1 for the copy's root.</param>
/// <param name="Children">How many children it has.</param>
/// <param name="Components">How many components it carries.</param>
/// <param name="Position">Local position.</param>
/// <param name="Rotation">Local rotation.</param>
/// <param name="Scale">Local scale.</param>
internal readonly record struct CopiedObjectState(
    string Name,
    string Tag,
    bool Active,
    int Parent,
    int Children,
    int Components,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale);
