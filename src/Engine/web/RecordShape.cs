using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvo.Engine.Web;

/// <summary>What <see cref="Json"/> knows about a type.</summary>
internal static class RecordShape
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ProcessState Statics = new(FieldsByType.Clear);

    /// <summary>The fields that are JSON members, those of the base type first.</summary>
    public static FieldInfo[] Fields(Type record) => FieldsByType.GetOrAdd(record, type =>
    [
        .. type.BaseType is { } parent ? Fields(parent) : [],
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && IsSupported(field.FieldType))
            .OrderBy(field => field.MetadataToken),
    ]);

    /// <summary>The item type of an array or list; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static IList NewList(Type type, IReadOnlyList<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>What stands for an absent value: the empty text, an empty list, zero, or a record with its own gaps filled.</summary>
    public static object? Blank(Type type) => Blank(type, []);

    /// <summary>Gives every list and nested record that is still null its blank value.</summary>
    public static object FillGaps(object record) => FillGaps(record, [record.GetType()]);

    public static bool IsRecord(Type type) =>
        Type.GetTypeCode(type) == TypeCode.Object && !type.IsAbstract && !type.IsAssignableTo(typeof(IEnumerable))
        && Nullable.GetUnderlyingType(type) is null && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    private static bool IsSupported(Type type) =>
        (ItemType(type) ?? Nullable.GetUnderlyingType(type)) is { } inner
            ? IsSupported(inner)
            : type.IsPrimitive || type.IsEnum || type == typeof(string) || IsRecord(type);

    private static object? Blank(Type type, Type[] enclosing)
    {
        if (type == typeof(string))
            return "";
        if (ItemType(type) is not null)
            return NewList(type, []);

        // A record that contains its own type would be filled for ever.
        if (enclosing.Contains(type))
            return null;
        var value = Activator.CreateInstance(type);
        return IsRecord(type) ? FillGaps(value!, [.. enclosing, type]) : value;
    }

    private static object FillGaps(object record, Type[] enclosing)
    {
        foreach (var field in Fields(record.GetType()))
        {
            if (field.FieldType != typeof(string) && field.GetValue(record) is null)
                field.SetValue(record, Blank(field.FieldType, enclosing));
        }

        return record;
    }
}
