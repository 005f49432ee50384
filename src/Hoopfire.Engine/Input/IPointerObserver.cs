using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>Told of every change the pointer is given, in order, whoever gives it (a device, a script, a scripted player).</summary>
public interface IPointerObserver
{
    void Pressed(Vector2 position);

    void Moved(Vector2 position);

    void Released(Vector2 position);
}
