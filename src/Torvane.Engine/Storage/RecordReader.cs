/*
 * Builds objects from parsed JSON, guided by the type asked for and the fields RecordLayout finds
 * in it. Read takes the route for a plain value, a list or a record, and the last two call it
 * again for what they hold, extending the path as they go. Complete fills in what the text leaves
 * out. A record's hook runs last, once its fields are set.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Torvane.Engine.Storage;

/// <summary>The reading half of <see cref="RecordJson"/>. Each path names the member being read, for error messages.</summary>
internal static class RecordReader
{
    private const int LongestQuote = 40;

    public static object Read(JsonElement json, Type type, string path, bool finiteOnly)
    {
        try
        {
            if (RecordLayout.IsPlainValue(type))
                return ReadPlainValue(json, type, finiteOnly);
            if (RecordLayout.ElementOf(type) is { } elementType)
                return ReadList(json, type, elementType, path, finiteOnly);
            return ReadRecord(json, type, path, finiteOnly);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or OverflowException)
        {
            // RecordFormatException is none of the types caught here, so outer calls let it
            // through and the message keeps the innermost path, such as Game.Items[2].Count.
            throw new RecordFormatException($"{path}: expected {Describe(type, finiteOnly)}, found {Quote(json)}", exception);
        }
    }

    private static object ReadPlainValue(JsonElement json, Type type, bool finiteOnly)
    {
        // An enumeration is read as its underlying integer; a number that no member names is
        // accepted.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadPlainValue(json, type.GetEnumUnderlyingType(), finiteOnly));

        // With finiteOnly, a string goes on to GetSingle or GetDouble, which throw on it, so "NaN"
        // is refused.
        var nonFinite = json.ValueKind == JsonValueKind.String && !finiteOnly;
        // UInt64 has its own arm because GetInt64 rejects its upper half. Narrower integers are
        // range-checked by ChangeType: 300 for a byte overflows, and Read reports it.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.GetString() ?? "",
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Single => nonFinite ? (float)ReadNonFinite(json) : json.GetSingle(),
            TypeCode.Double => nonFinite ? ReadNonFinite(json) : json.GetDouble(),
            TypeCode.UInt64 => json.GetUInt64(),
            _ => Convert.ChangeType(json.GetInt64(), type, CultureInfo.InvariantCulture),
        };
    }

    private static double ReadNonFinite(JsonElement json) => json.GetString() switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => throw new FormatException(),
    };

    private static IList ReadList(JsonElement json, Type type, Type elementType, string path, bool finiteOnly)
    {
        var elements = new List<object>();
        foreach (var element in json.EnumerateArray())
        {
            // A null list or record becomes a blank one. A null plain value still goes to Read,
            // where a text becomes "" and a number or flag is refused.
            var isAbsent = element.ValueKind == JsonValueKind.Null && !RecordLayout.IsPlainValue(elementType);
            elements.Add(isAbsent
                ? Complete(null, elementType)
                : Read(element, elementType, $"{path}[{elements.Count}]", finiteOnly));
        }
        return RecordLayout.CreateList(type, elements);
    }

    private static object ReadRecord(JsonElement json, Type type, string path, bool finiteOnly)
    {
        var fields = RecordLayout.FieldsOf(type);
        var record = RecordLayout.Create(type);
        foreach (var field in fields)
        {
            // TryGetProperty throws when json is no object, which Read reports. A member that is
            // present replaces the constructor's value whole: gaps inside it are filled from its
            // own type's constructor, not from what this record's constructor put there.
            var value = json.TryGetProperty(field.Name, out var member) && member.ValueKind != JsonValueKind.Null
                ? Read(member, field.FieldType, $"{path}.{field.Name}", finiteOnly)
                : Complete(field.GetValue(record), field.FieldType);
            field.SetValue(record, value);
        }
        // Nested records were finished inside the loop, so their hooks have already run.
        RunHook(record, path);
        return record;
    }

    // Fills the gaps in a value that the text did not give. Its hooks do not run: they would replace what its constructor
    // made with stored fields that were never read.
    private static object Complete(object? value, Type type)
    {
        // A value that exists is still searched for nulls: a constructor's text list of null and
        // "a" becomes "" and "a".
        value ??= RecordLayout.Create(type);
        if (RecordLayout.ElementOf(type) is { } elementType)
        {
            var list = (IList)value;
            for (var i = 0; i < list.Count; i++)
                list[i] = Complete(list[i], elementType);
        }
        else if (!RecordLayout.IsPlainValue(type))
        {
            // This recursion ends because FieldsOf refuses a type that contains itself.
            foreach (var field in RecordLayout.FieldsOf(type))
                field.SetValue(value, Complete(field.GetValue(value), field.FieldType));
        }
        return value;
    }

    private static void RunHook(object record, string path)
    {
        try
        {
            (record as IStorageHooks)?.AfterRead();
        }
        catch (Exception exception)
        {
            throw new RecordFormatException($"{path}: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// GetTypeCode gives an enumeration the code of its underlying integer, so it reaches the last
    /// arm and appears under its own name.
    /// </summary>
    private static string Describe(Type type, bool finiteOnly) => Type.GetTypeCode(type) switch
    {
        TypeCode.Object => RecordLayout.ElementOf(type) is null ? "an object" : "an array",
        TypeCode.String => "a text",
        TypeCode.Boolean => "true or false",
        TypeCode.Single or TypeCode.Double => finiteOnly ? "a finite number" : "a number",
        _ => $"an integer ({type.Name})",
    };

    private static string Quote(JsonElement json)
    {
        // Keeps the message on one line; a raw text of 41 characters is cut to 40 and three dots.
        var text = json.GetRawText().ReplaceLineEndings(" ");
        return text.Length <= LongestQuote ? text : $"{text[..LongestQuote]}...";
    }
}
