using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using static Orvo.Core.JsonBinary;

namespace Orvo.Core;

/// <summary>Writes <see cref="JsonText"/>. Overriding the writer of one kind changes that kind at every depth.</summary>
public class JsonTextWriter
{
    private static readonly SearchValues<char> Escaped =
        SearchValues.Create([.. Enumerable.Range(0, ' ').Select(unit => (char)unit), '"', '\\', '<']);

    /// <summary>The text of the current output.</summary>
    protected readonly StringBuilder writer = new();

    /// <summary>Starts an empty output, writes the value and returns the text.</summary>
    public string Encode(object? value)
    {
        writer.Clear();
        WriteValue(value, 0);
        return writer.ToString();
    }

    /// <summary>Writes true or false.</summary>
    public virtual void WriteBool(bool value) => writer.Append(value ? "true" : "false");

    /// <summary>Writes a string of one character.</summary>
    public virtual void WriteChar(char value) => WriteString([value]);

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteInt8(sbyte value) => WriteDigits(value);

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteUint8(byte value) => WriteDigits(value);

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteInt16(short value) => WriteDigits(value);

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteUint16(ushort value) => WriteDigits(value);

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteInt32(int value) => WriteDigits(value);

    /// <summary>Writes the digits and U.</summary>
    public virtual void WriteUint32(uint value) => WriteSuffixed(value, 'U');

    /// <summary>Writes the digits, and L unless there are more than 15 significant ones.</summary>
    public virtual void WriteInt64(long value) => WriteSuffixed(value, 'L');

    /// <summary>Writes bare digits.</summary>
    public virtual void WriteUint64(ulong value) => writer.Append(value);

    /// <summary>Writes 7 significant digits, or 9 where those would not read back, and F; null when not finite.</summary>
    public virtual void WriteFloat(float value) => WriteReal(value, RealText.Single, 'F');

    /// <summary>Writes the raw value through <see cref="WriteInt64"/>.</summary>
    public virtual void WriteFixedFloat(Float value) => WriteInt64(value.internal_value);

    /// <summary>Writes 15 significant digits, or 17 where those would not read back, and D; null when not finite.</summary>
    public virtual void WriteDouble(double value) => WriteReal(value, RealText.Double, 'D');

    /// <summary>Writes the nearest double through <see cref="WriteDouble"/>.</summary>
    public virtual void WriteDecimal(decimal value) => WriteDouble(DbaseValue.NearestDouble(value));

    /// <summary>Whether an integer changes on its way through a double and back; such a one gets no suffix.</summary>
    protected virtual bool InvalidIeee754(decimal value)
    {
        double nearest = (double)value;
        return Math.Abs(nearest) >= (double)decimal.MaxValue || (decimal)nearest != value;
    }

    private void WriteValue(object? value, int depth)
    {
        if (value is null)
        {
            writer.Append("null");
            return;
        }

        switch (DbaseValue.CodeOf(value))
        {
            case TYPE_STRING: WriteString((string)value); break;
            case TYPE_BOOLEAN: WriteBool((bool)value); break;
            case TYPE_CHAR: WriteChar((char)value); break;
            case TYPE_SBYTE: WriteInt8((sbyte)value); break;
            case TYPE_BYTE: WriteUint8((byte)value); break;
            case TYPE_INT16: WriteInt16((short)value); break;
            case TYPE_UINT16: WriteUint16((ushort)value); break;
            case TYPE_INT32: WriteInt32((int)value); break;
            case TYPE_UINT32: WriteUint32((uint)value); break;
            case TYPE_INT64: WriteInt64((long)value); break;
            case TYPE_UINT64: WriteUint64((ulong)value); break;
            case TYPE_FLOAT: WriteFloat((float)value); break;
            case TYPE_DOUBLE: WriteDouble((double)value); break;
            case TYPE_FIXED_FLOAT: WriteFixedFloat((Float)value); break;
            case TYPE_DECINAL: WriteDecimal((decimal)value); break;
            case TYPE_DBASE: WriteObject<string>((Dbase)value, Nesting.Enter(depth)); break;
            case TYPE_DBASE1: WriteObject(DbaseValue.PairsOf<string>(value), Nesting.Enter(depth)); break;
            case TYPE_INT_DICT: WriteObject(DbaseValue.PairsOf<int>(value), Nesting.Enter(depth)); break;
            case TYPE_ARRAY: WriteArray((IList)value, Nesting.Enter(depth)); break;
            default: throw DbaseValue.CannotEncode(value);
        }
    }

    private void WriteObject<TKey>(Dictionary<TKey, object?> pairs, int depth) where TKey : notnull
    {
        writer.Append('{');
        bool first = true;
        foreach (var (key, value) in pairs)
        {
            if (!first)
                writer.Append(',');
            first = false;

            if (key is string name)
                WriteString(name);
            else
                WriteValue(key, depth);
            writer.Append(':');
            WriteValue(value, depth);
        }

        writer.Append('}');
    }

    private void WriteArray(IList items, int depth)
    {
        writer.Append('[');
        for (int i = 0, count = items.Count; i < count; i++)
        {
            if (i > 0)
                writer.Append(',');
            WriteValue(items[i], depth);
        }

        writer.Append(']');
    }

    private void WriteString(ReadOnlySpan<char> text)
    {
        writer.Append('"');
        for (int next; (next = text.IndexOfAny(Escaped)) >= 0; text = text[(next + 1)..])
        {
            writer.Append(text[..next]).Append(text[next] switch
            {
                '"' => "\\\"",
                '\\' => @"\\",
                '\b' => @"\b",
                '\t' => @"\t",
                '\n' => @"\n",
                '\f' => @"\f",
                '\r' => @"\r",
                char other => $@"\u{(int)other:X4}",
            });
        }

        writer.Append(text).Append('"');
    }

    private void WriteDigits(long value)
    {
        // Only the minus sign depends on the culture, and naming a culture is the slower way.
        if (value >= 0)
            writer.Append(value);
        else
            writer.Append(CultureInfo.InvariantCulture, $"{value}");
    }

    private void WriteSuffixed(long value, char suffix)
    {
        WriteDigits(value);
        if (!InvalidIeee754(value))
            writer.Append(suffix);
    }

    private void WriteReal(double value, RealText width, char suffix)
    {
        if (double.IsFinite(value))
            writer.Append(width.Format(value, stackalloc char[RealText.MaxLength])).Append(suffix);
        else
            writer.Append("null");
    }
}
