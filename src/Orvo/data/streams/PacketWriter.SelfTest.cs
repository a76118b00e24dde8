namespace Orvo.Core;

public sealed partial class PacketWriter
{
    /// <summary>Writes and reads back a sample of the forms, and logs at debug level each that did not survive.</summary>
    public static void Test()
    {
        byte[] buffer = [.. Enumerable.Range(0, 100).Select(i => (byte)i)];
        var writer = new PacketWriter(new byte[1]);
        writer.WriteInt32(1000000);
        writer.WriteInt32(-1000000);
        writer.WriteBool(true);
        writer.WriteBool(false);
        writer.WriteBuffer(buffer);
        writer.WriteBuffer2(buffer);
        writer.WriteBuffer4(buffer);
        writer.WriteString("End");

        LogMgr.Instance.Debug("PacketTest.");
        var reader = new PacketReader(writer.GetArray(), 0, writer.Length);
        Check("Int32", (reader.ReadInt32(), reader.ReadInt32()) == (1000000, -1000000));
        Check("Bool", (reader.ReadBool(), reader.ReadBool()) == (true, false));
        Check("Buffer", buffer.AsSpan().SequenceEqual(reader.ReadBuffer()));
        Check("Buffer2", buffer.AsSpan().SequenceEqual(reader.ReadBuffer2()));
        Check("Buffer4", buffer.AsSpan().SequenceEqual(reader.ReadBuffer4()));
        Check("String", reader.ReadString() == "End");

        static void Check(string form, bool cameBack)
        {
            if (!cameBack)
                LogMgr.Instance.Debug(form);
        }
    }
}
