/*
 * Builds JSON text by letting a record visit this writer, which appends each member to one growing
 * character buffer. Every member writes its key and then its value, and nested records and list
 * entries come back through Record. Commas are not tracked separately but derived from the last
 * character written. Because buffer and length are shared by all calls, one instance can write
 * only one record at a time.
 */
namespace Furrowfield.Game.Shell.Save;

using System.Globalization;
using System.Text.Encodings.Web;

/// <summary>Writes a record as compact JSON. It keeps its buffer, because the game saves in the middle of play.</summary>
internal sealed class RecordWriter : RecordVisitor
{
    private char[] buffer = new char[4096];
    private int length;

    /// <summary>The record's text, which is valid until the next call.</summary>
    public Span<char> Write(ISavedRecord record)
    {
        // Only the length is reset, so a buffer that has grown keeps its size for the next save.
        length = 0;
        Record(record);
        return buffer.AsSpan(0, length);
    }

    public override void Member(ref int value, string key)
    {
        Key(key);
        Number(value);
    }

    public override void Member(ref float value, string key)
    {
        // A whole 100 is written as 100 and a half as 0.5. NaN equals nothing, so it fails the
        // comparison below and ends up as 0.
        Key(key);

        // Whole numbers are far quicker to format. JSON has no word for infinity, and one such value must not spoil the file.
        if (value == (int)value)
            Number((int)value);
        else
            Number(float.IsFinite(value) ? value : 0);
    }

    public override void Member(ref bool value, string key)
    {
        Key(key);
        Append(value ? "true" : "false");
    }

    public override void Member(ref string? value, string key)
    {
        Key(key);
        Append('"');
        // Escaping keeps quotes and control characters from ending the string early. Null is
        // written as an empty string, so it reads back as empty and not as null.
        Append(JavaScriptEncoder.Default.Encode(value ?? ""));
        Append('"');
    }

    public override void Member(ref Vector3 value, string key)
    {
        Key(key);
        Append('{');
        // Calls back into the float overload for x, y and z, which gives text such as
        // {"x":1,"y":0,"z":2.5}.
        Coordinates(ref value);
        Append('}');
    }

    public override void Member<T>(T value, string key)
    {
        Key(key);
        Record(value);
    }

    public override void Member<T>(ref List<T> value, Func<T> blank, string key)
    {
        // The blank factory serves only reading. An empty list becomes [], but a null one would
        // throw in the loop.
        Key(key);
        Append('[');
        foreach (var entry in value)
        {
            Separate();
            Record(entry);
        }

        Append(']');
    }

    private void Record(ISavedRecord record)
    {
        Append('{');
        record.Visit(this);
        Append('}');
    }

    /// <summary>
    /// The key is appended unescaped, which suits field names but not arbitrary text.
    /// </summary>
    private void Key(string key)
    {
        Separate();
        Append('"');
        Append(key);
        Append("\":");
    }

    private void Separate()
    {
        // An opening bracket means that this is the first item. Brackets inside a string value
        // cannot mislead it, since such a value ends in a quote. Something must already be
        // written, which Record's opening brace ensures.
        if (buffer[length - 1] is not ('{' or '['))
            Append(',');
    }

    private void Number<T>(T number) where T : ISpanFormattable
    {
        // The longest int takes 11 characters, so 32 leave ample space. The invariant culture
        // keeps the decimal point a dot, as JSON requires.
        number.TryFormat(Room(32), out var written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    private void Append(char character)
    {
        Room(1)[0] = character;
        length++;
    }

    private void Append(string text)
    {
        text.CopyTo(Room(text.Length));
        length += text.Length;
    }

    private Span<char> Room(int wanted)
    {
        // Doubling keeps reallocations rare: at length 4090, a request for 32 exceeds 4096 and
        // gives 8244. Callers must fill the span before asking for room again, because resizing
        // replaces the array, and must advance length themselves.
        if (length + wanted > buffer.Length)
            Array.Resize(ref buffer, 2 * (length + wanted));
        return buffer.AsSpan(length);
    }
}
