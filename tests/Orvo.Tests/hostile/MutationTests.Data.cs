/*
 * Builds the targets for the readers of data formats. Each one couples a recipe for damaged input
 * with the call that reads it, the exception types it may answer with, and how much it may
 * allocate. Run makes the inputs from seeded mutators, and Judge checks what a read threw and
 * allocated against the target. Samples that cost something to pack are lazy, because a test case
 * builds the whole list of targets but runs just one. A reader that makes several calls puts some
 * inside Try, so that an error in one does not keep the others from running.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml;
using Orvo.Core;
using Orvo.Tolvex;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public sealed partial class MutationTests
{
    /// <summary>
    /// Judge compares exact types, so a derived exception needs its own entry: ArgumentException
    /// does not cover ArgumentNullException. The RPC target builds on this list too.
    /// </summary>
    private static readonly Type[] CompactErrors =
    [
        typeof(InvalidDataException), typeof(IndexOutOfRangeException), typeof(ArgumentException),
        typeof(ArgumentNullException), typeof(OverflowException),
    ];

    private static readonly Type[] JsonErrors =
        [typeof(FormatException), typeof(OverflowException), typeof(InvalidDataException), typeof(InvalidCastException)];

    /// <summary>
    /// The set has a folder entry, two folder names that differ only in case, and a name outside
    /// ASCII, so lookups by name are exercised before any damage is done.
    /// </summary>
    private static readonly (string Name, object Content)[] ZipFiles =
        [("a.txt", "one"), ("dir/", ""), ("dir/Sub/b.bin", Letters(300)), ("DIR/中.txt", Noise(20))];

    /// <summary>
    /// Encryption and decryption must get the same value, or the undamaged module would not verify
    /// in ReadModule.
    /// </summary>
    private const int ModuleSeed = 42;

    /// <summary>
    /// One pair serves the whole process, so what the private half signs is checked against the
    /// public half of the same pair.
    /// </summary>
    private static readonly Lazy<(string Private, string Public)> SigningKey = new(() =>
    {
        using var key = RSA.Create(1024);
        return (key.ToXmlString(includePrivateParameters: true), key.ToXmlString(includePrivateParameters: false));
    });

    /// <summary>
    /// The names must be unique, since the test puts the targets in a dictionary, and each must
    /// also be listed in Readers, whose count is compared with that of the targets.
    /// </summary>
    private IEnumerable<Target> DataTargets()
    {
        yield return new("compact", CompactInput, bytes => JsonBinary.Deserialize(bytes), CompactErrors);

        // In the nested form the header goes on after the levels are built, so it is intact and
        // nothing closes the levels.
        yield return new(
            "fjsn",
            m => m.OneIn(200) ? [.. "FJSN\0\0"u8, .. m.Nest(Hex(m.Pick("0E0F01000000", "0D01000000 100100000061")), [0], [])]
                : m.Bytes(Samples.Fjsn),
            bytes =>
            {
                // An error here is queued and the typed read still gets the same bytes. Judge
                // holds both errors against the one list below.
                Try(() => FastJson.BinaryDeserialize(bytes));
                FastJson.BinaryDeserialize<Samples.Hero>(bytes);
            },
            typeof(InvalidDataException), typeof(ArgumentOutOfRangeException), typeof(ArgumentException),
            typeof(ArgumentNullException), typeof(InvalidCastException), typeof(OverflowException));

        yield return new("json-text", JsonInput, bytes => JsonText.Deserialize(TextOf(bytes)), JsonErrors);

        yield return new(
            "json-standard",
            JsonInput,
            bytes =>
            {
                Try(() => SerializeUtil.BinaryDeserialize(bytes));
                SerializeUtil.BinaryDeserialize<Samples.Hero>(bytes);
            },
            typeof(JsonException));

        yield return new(
            "record-properties",
            m => m.Text(Samples.Properties),
            bytes => Dbase.RestoreProperties(TextOf(bytes)),
            [.. JsonErrors, typeof(IndexOutOfRangeException)]);

        yield return new("record-query", m => m.Text(Samples.Query), bytes => Dbase.RestoreHttpParam(TextOf(bytes)), JsonErrors);

        yield return new(
            "properties",
            m => m.Text(Samples.Properties),
            bytes => new Properties().LoadFromText(new MemoryStream(bytes)),
            typeof(FormatException), typeof(IndexOutOfRangeException));

        // Every element's record repeats the text of all that it holds, up to 256 levels deep.
        yield return new(
            "xml",
            m => m.OneIn(200) ? m.Nest("<a>some text", "", "</a>") : m.Text(Samples.Xml),
            bytes => Orvo.Core.XmlReader.ReadXml("hostile.xml", bytes),
            typeof(XmlException), typeof(InvalidDataException), typeof(ArgumentException))
        { Allowance = 1 << 20, AllowancePerByte = 3000 };

        // With no error types listed, any exception is a fault: this reader has to answer by its
        // return value.
        yield return new("csv-literal", m => m.Text(Samples.Csv), bytes => CsvHelper.TryParse(bytes)) { AllowancePerByte = 1000 };

        // The match is by exact type, so this admits a plain Exception but none derived from it,
        // such as IndexOutOfRangeException.
        yield return new(
            "csv-standard", m => m.Text(Samples.Csv), bytes => new CsvStandard(TextOf(bytes)).ReadWhole(), typeof(Exception));

        // A header may ask for 4,096 literal coders. A long run costs the stream only a few bits, up to the limit. The
        // form that takes a limit places the data after a head, which overflows with a stored size past 2 GiB.
        var lzma = Lazily(() => Samples.Plain.Select(plain => LzmaTool.CompressBytes(plain)!));
        var lzmaBombs = Lazily(() =>
        {
            // Zeros pack into very little, and unpacked they are four times the limit that the
            // reader is given.
            var bomb = LzmaTool.CompressBytes(new byte[4 * Target.Limit])!;
            // Unsized writes into the array it gets, so it is handed a copy; otherwise both bombs
            // would be the same unsized stream.
            return [bomb, Unsized([.. bomb])];
        });
        // The bombs serve twice: Run feeds them undamaged first, and they are also among the
        // samples that get mutated.
        yield return new(
            "lzma",
            m => m.Bytes([.. lzma.Value, .. lzmaBombs.Value]),
            bytes => LzmaTool.UncompressBytes(bytes, 0, bytes.Length, 0, Target.Limit),
            typeof(OverflowException))
        { Allowance = 32 << 20, AllowancePerByte = Target.Inflating, Bombs = lzmaBombs };

        yield return Decompressor("gzip", CompressUtil.GZipCompress, CompressUtil.GZipDecompress, Bombs.GZip);
        yield return Decompressor("deflate", CompressUtil.DeflateCompress, CompressUtil.DeflateDecompress, Bombs.Deflate);

        var zip = Lazily(() => [TestGame.Zip(ZipFiles)]);
        var zipBombs = Lazily(() => Bombs.ZipCases.Select(zipCase => (byte[])zipCase[1]));
        // One input in eight damages only an entry's name and builds a fresh archive around it, so
        // the archive's own structure stays well-formed. The rest have their raw bytes damaged.
        yield return new(
            "zip",
            m => m.OneIn(8) ? TestGame.Zip([.. ZipFiles, (EntryName(m), "x")]) : m.Bytes([.. zip.Value, .. zipBombs.Value]),
            ReadZipPackage,
            typeof(InvalidDataException), typeof(IOException))
        { AllowancePerByte = Target.Inflating, Bombs = zipBombs };

        var modules = Lazily(() => [SecurityUtil.MixedEncrypted(Letters(40), SigningKey.Value.Private, ModuleSeed)]);
        yield return new("module", m => m.Bytes(modules.Value), bytes => ReadModule(bytes), typeof(IndexOutOfRangeException));

        var blobs = Lazily(() => [SecurityUtil.RSASignatureFormatterEx(SigningKey.Value.Private, Letters(40))!]);
        // A change can leave the bytes as they were, for instance by adding 0 to one. The
        // signature must therefore verify exactly when the input equals the original, not simply
        // fail each time.
        yield return new("blob", m => m.Bytes(blobs.Value), bytes =>
            Assert.Equal(blobs.Value[0].SequenceEqual(bytes), SecurityUtil.RSASignatureDeformatterEx(SigningKey.Value.Public, bytes)));

        // A failed assertion lands in Try like any other exception, and since its type is not
        // listed, it is reported as a fault. A permitted exception from the decryption skips the
        // assertion.
        void ReadModule(byte[] bytes)
        {
            var isVerified = false;
            SecurityUtil.MixedDecrypt(bytes, ref isVerified, SigningKey.Value.Public, ModuleSeed);
            Assert.Equal(modules.Value[0].SequenceEqual(bytes), isVerified);
        }
    }

    /// <summary>
    /// The samples are made at the first use of Value and kept as an array, so later inputs do not
    /// pack them again.
    /// </summary>
    private static Lazy<byte[][]> Lazily(Func<IEnumerable<byte[]>> samples) => new(() => [.. samples()]);

    /// <summary>Bytes that are not UTF-8 become half a surrogate pair, which a string from elsewhere can hold too.</summary>
    private static string TextOf(byte[] bytes) => Encoding.UTF8.GetString(bytes).Replace('\uFFFD', '\uD83D');

    // The levels are an array, a record, an int-keyed dictionary, and an array that claims 999 elements.
    private static byte[] CompactInput(Mutator m) => m.OneIn(200)
        ? [0, .. m.Nest(Hex(m.Pick("110112", "0E010161", "100101", "11E70712")), [0], [])]
        : m.Bytes(Samples.Compact);

    /// <summary>
    /// Deep nesting is split evenly between arrays and objects, so each comes up about once in 400
    /// inputs.
    /// </summary>
    private static byte[] JsonInput(Mutator m) =>
        !m.OneIn(200) ? m.Text(Samples.Json) : m.OneIn(2) ? m.Nest("[", "1", "]") : m.Nest("""{"Next":""", "null", "}");

    private static string EntryName(Mutator m)
    {
        var name = m.OneIn(20) ? m.Nest("a/", "b", "") : m.Text("dir/Sub/../b.bin", @"/a.txt\c//", "dir");
        // A zip header stores the length of a name in 16 bits. The deepest nesting gives 32,768
        // times "a/" and a "b", or 65,537 bytes, so the name is cut to fit. The last character
        // decides between a file and a folder.
        return Encoding.ASCII.GetString(name.AsSpan(0, Math.Min(name.Length, 60_000))) + m.Pick("x", "/");
    }

    private static Target Decompressor(
        string name, Func<byte[], int, int, byte[]> pack, Func<byte[], int, int, int, byte[]> unpack, Func<long, byte[]> bomb)
    {
        var packed = Lazily(() => Samples.Plain.Select(plain => pack(plain, 0, plain.Length)));
        // One bomb asks for four times the limit passed to unpack and the other for exactly the
        // limit, which covers both the overrun and the edge.
        var bombs = Lazily(() => [bomb(4 * Target.Limit), bomb(Target.Limit)]);
        return new(
            name,
            m => m.Bytes([.. packed.Value, .. bombs.Value]),
            bytes => unpack(bytes, 0, bytes.Length, Target.Limit),
            typeof(InvalidDataException))
        {
            AllowancePerByte = Target.Inflating,
            Bombs = bombs,
        };
    }

    /// <summary>The same stream, with a size field that leaves the stream to tell where it ends.</summary>
    private static byte[] Unsized(byte[] lzma)
    {
        // In an LZMA header the eight bytes after the five of properties hold the unpacked size,
        // and -1 there means unknown. The array is changed in place.
        BitConverter.GetBytes(-1L).CopyTo(lzma, 5);
        return lzma;
    }

    private void ReadZipPackage(byte[] bytes)
    {
        // Errors from opening or listing leave this method and end the read, while each file is
        // read in its own Try, so one broken entry does not hide the rest.
        var package = new ZipPackage(Stage(bytes), null);
        try
        {
            package.GetDirs("", SearchOption.AllDirectories);
            foreach (var name in package.GetFiles("", SearchOption.AllDirectories)!)
                Try(() => package.ReadFile(name));
        }
        finally
        {
            package.Dispose();
        }
    }

    /// <summary>The path of a file with those bytes. It is overwritten in place, since emptying a file is slow.</summary>
    private string Stage(byte[] bytes)
    {
        using var file = File.OpenHandle(folder["input.zip"], FileMode.OpenOrCreate, FileAccess.Write);
        RandomAccess.Write(file, bytes, 0);
        // The length is set after the write to drop what a longer input left behind: 300 bytes
        // written over 900 would otherwise keep 600 old ones at the end.
        RandomAccess.SetLength(file, bytes.Length);
        return folder["input.zip"];
    }
}
