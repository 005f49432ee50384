using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>Told of every change the pointer is given, in order, whoever gives it (a device, a script, a scripted player).</summary>
public interface IPointerObserver
{
    /// <summary>The pointer went down.</summary>
    void Pressed(Vector2 position);

    /// <summary>The pointer moved.</summary>
    void Moved(Vector2 position);

    /// <summary>The pointer went up.</summary>
    void Released(Vector2 position);
}
