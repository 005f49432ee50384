namespace Hoopfire.Platform;

/// <summary>
/// One entry of a preferences store as it is held in memory: an int or a float unboxed, so that storing a number (the
/// coins at every basket) makes no garbage, or a reference (a text, or whatever else a loaded file held).
/// </summary>
internal readonly record struct PreferenceValue(TypeCode Kind, int Whole, float Real, object? Reference)
{
    /// <summary>The entry as the store's readers see it: a boxed int or float, or the reference itself.</summary>
    public object Boxed => Kind switch
    {
        TypeCode.Int32 => Whole,
        TypeCode.Single => Real,
        _ => Reference!,
    };

    public static PreferenceValue Of(int value) => new(TypeCode.Int32, value, 0f, null);

    public static PreferenceValue Of(float value) => new(TypeCode.Single, 0, value, null);

    /// <summary>An entry for a value as a file or a recording gives it.</summary>
    public static PreferenceValue Of(object value) => value switch
    {
        int i => Of(i),
        float f => Of(f),
        _ => new(TypeCode.Object, 0, 0f, value),
    };
}
