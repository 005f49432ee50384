namespace Hoopfire.Court;

/// <summary>An object that resets itself every time the pool hands it out.</summary>
public interface IPoolObject
{
    /// <summary>Called each time the pool hands the object out, after it was shown and placed.</summary>
    void OnObjectPooled();
}
