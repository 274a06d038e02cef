/*
 * Writes objects as JSON by the same RecordLayout rules that RecordReader follows. Write takes the
 * route for a plain value, a list or a record, and the last two call it again for what they hold.
 * Fields and elements are written by their declared type, so what a derived object adds is left
 * out.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Torvane.Engine.Storage;

/// <summary>The writing half of <see cref="RecordJson"/>.</summary>
internal sealed class RecordWriter(Utf8JsonWriter json)
{
    public void Write(object? value, Type type)
    {
        // The blank takes the normal route, so a null record still has its hook run and its fields
        // written.
        value ??= RecordLayout.Create(type);
        if (RecordLayout.IsPlainValue(type))
            WritePlainValue(value);
        else if (RecordLayout.ElementOf(type) is { } elementType)
            WriteList((IList)value, elementType);
        else
            WriteRecord(value, type);
    }

    private void WritePlainValue(object value)
    {
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            // The invariant culture spells these NaN, Infinity and -Infinity, the three texts that
            // ReadNonFinite accepts.
            case float or double:
                // JSON has no number for NaN or infinity, and one bad value must not cost the whole save.
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            default:
                // A decimal holds every integer and enumeration exactly.
                json.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void WriteList(IList list, Type elementType)
    {
        json.WriteStartArray();
        foreach (var element in list)
            Write(element, elementType);
        json.WriteEndArray();
    }

    /// <summary>
    /// The hook must come before the first GetValue, which would otherwise read outdated fields. A
    /// nested record's hook runs later, when Write reaches it.
    /// </summary>
    private void WriteRecord(object record, Type type)
    {
        (record as IStorageHooks)?.BeforeWrite();
        json.WriteStartObject();
        foreach (var field in RecordLayout.FieldsOf(type))
        {
            json.WritePropertyName(field.Name);
            Write(field.GetValue(record), field.FieldType);
        }
        json.WriteEndObject();
    }
}
