using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantorq.Playtest;

/// <summary>
/// Imitates quitting and starting the game again. The game keeps its state in static fields; this notes what each
/// held before anything ran and puts it back, so the game needs no reset code and a new field cannot be forgotten.
/// </summary>
public static class FreshProcess
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Action[] Restorers =
    [
        .. from type in Assembly.Load("Vantorq.Game").GetTypes().SelectMany(WithBases).Distinct()
           where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
           from field in type.GetFields(Statics)
           where !field.IsLiteral
           select Remember(field),
    ];

    public static void Restore() => Array.ForEach(Restorers, restore => restore());

    /// <summary>A generic base holds one set of statics for each class derived from it.</summary>
    static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType?.Assembly == type.Assembly ? [type, .. WithBases(type.BaseType)] : [type];

    static Action Remember(FieldInfo field)
    {
        object? value = field.GetValue(null);
        Action? refill = RememberContents(value);
        return () =>
        {
            refill?.Invoke();
            if (!field.IsInitOnly)
                field.SetValue(null, value);
        };
    }

    /// <summary>Arrays are copied back and collections that began empty are emptied; others are constant tables.</summary>
    static Action? RememberContents(object? value)
    {
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            return () => Array.Copy(copy, array, copy.Length);
        }
        if (value is IEnumerable items and not string && !items.GetEnumerator().MoveNext()
            && value.GetType().GetMethod("Clear", []) is { } clear)
            return () => clear.Invoke(value, null);
        return null;
    }
}
