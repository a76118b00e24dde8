/*
 * Pins how texts are read and written: two CSV readers, numbers in bases 36 and 32, hexadecimal,
 * joined lists, byte order marks, and checks of file and folder names. CsvHelper keeps quotes and
 * backslashes as written and answers a failure with null and a log line, while CsvStandard
 * resolves them and throws. Tests of logged failures open a CapturedLog before the call and
 * compare its entries afterwards. Describe flattens parsed rows into one string, so that a table
 * row can hold the whole result.
 */
using System.Text;
using Orvo.Core;

namespace Orvo.Tests;

public class TextCodecTests
{
    // In these tables ' stands for a double quote; | parts cells and / parts rows.
    [Theory]
    [InlineData("\uFEFF 1 ,'a,b',", "1|'a,b'|")]
    [InlineData("'a''b','',c", @"'a\'b'|''|c")]
    [InlineData(@"'a\',b\\',c\d", @"'a\',b\\'|c\d")]
    [InlineData("'a\r\nb',c\r\rd", "'a\nb'|c//d")]
    [InlineData(" #a,b\nc,#d", "c|#d")]
    [InlineData("a,'never closed\nb", "a|'never closed\nb")]
    public void Literal_cells_keep_their_quotes(string csv, string rows) =>
        Assert.Equal(rows, Describe(CsvHelper.TryParse(Encoding.UTF8.GetBytes(csv.Replace('\'', '"')))!));

    /// <summary>
    /// In the third row \n and \r become control characters, \x loses its backslash, a comma after
    /// a backslash still ends the cell, and a backslash at the very end stays. In the last row the
    /// quote is never closed, so it does not join the lines and the blank one is skipped.
    /// </summary>
    [Theory]
    [InlineData(" a ,' b,c ',", "a|b,c|")]
    [InlineData("'a''b','',c", "a'b||c")]
    [InlineData(@"a\nb\r\'\\,\x\,c\", "a\nb\r'\\|x|c\\")]
    [InlineData("\n # note\n'a\n\nb", "a/b")]
    public void Standard_cells_are_unquoted(string csv, string rows)
    {
        using var reader = new CsvStandard(csv.Replace('\'', '"'));
        Assert.Equal(rows, Describe(reader.ReadWhole()));
    }

    [Fact]
    public void The_literal_reader_logs_failures_and_the_standard_one_throws()
    {
        using var log = new CapturedLog();
        var closed = new CsvHelper([65]);
        // Disposed before any read, so that ReadNext has to fail.
        closed.Dispose();

        Assert.Null(CsvHelper.TryParse(null!));
        Assert.Null(closed.ReadNext());
        Assert.Equal(2, log.Lines.Length);
        // The second row has one cell where the first has two.
        Assert.Equal("字段数量不一致。", Assert.Throws<Exception>(new CsvStandard("a,b\nc").ReadWhole).Message);
        Assert.Equal((LogLevel.WARNING, "True"), log.Entries[^1]);
    }

    /// <summary>
    /// The digits of base 32 start at 2, so zero is "2", and 36 = 1 * 32 + 4 is written "36": 3
    /// stands for 1 and 6 for 4.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "2")]
    [InlineData(32, "W", "32")]
    [InlineData(36, "10", "36")]
    [InlineData(long.MaxValue, "1Y2P0IJ32E8E7", "9ZZZZZZZZZZZZ")]
    public void Writes_and_reads_bases_36_and_32(long value, string base36, string base32)
    {
        Assert.Equal((base36, base32), (Radix36Util.ConvertTo36(value), Radix36Util.ConvertTo32(value)));
        Assert.Equal((value, value), (Radix36Util.ConvertTo10(base36), Radix36Util.Convert32To10(base32)));
    }

    [Fact]
    public void Number_texts_have_no_sign_and_no_foreign_digits()
    {
        // A negative number gives an empty text and no exception.
        Assert.Equal("", Radix36Util.ConvertTo36(-1));
        // Digits are upper case only, so z is refused although Z is a digit.
        Assert.Equal("存在不合法字符:z", Assert.Throws<Exception>(() => Radix36Util.ConvertTo10("1z")).Message);
        Assert.Throws<KeyNotFoundException>(() => Radix36Util.Convert32To10("O"));
    }

    [Fact]
    public void Hexadecimal_is_lenient_about_digits_but_not_about_length()
    {
        // Pairs are read as 0a, Ff, 9e and zİ; the last has no hexadecimal digit and gives FF.
        Assert.Equal("0AFF9EFF", StringUtil.ToHexString(StringUtil.FromHexString("0aFf9ezİ")));
        Assert.Equal("Invalid hex string:abc", Assert.Throws<Exception>(() => StringUtil.FromHexString("abc")).Message);
    }

    [Fact]
    public void Joins_texts()
    {
        // A null item counts as empty text, but a list without items gives null.
        Assert.Equal(("a--c", null), (StringUtil.ImplodeString(["a", null, "c"], "-"), StringUtil.ImplodeString([], "-")));
        // Here a comma follows every item, the last included, so two items give two commas.
        Assert.Equal("a,,", CsvHelper.ImplodeString(["a", null]));
    }

    /// <summary>
    /// Only the full three bytes EF BB BF are dropped; the first two alone are data.
    /// </summary>
    [Theory]
    [InlineData("EFBBBF41", "41")]
    [InlineData("EFBBBF", "")]
    [InlineData("EFBB", "EFBB")]
    public void Drops_a_byte_order_mark(string bytes, string rest) =>
        Assert.Equal(rest, Convert.ToHexString(BytesUtil.EscapeBom("", Convert.FromHexString(bytes))));

    /// <summary>
    /// An accepted name comes back with its outer blanks, and an empty one is accepted. Blanks
    /// around the two dots do not hide them.
    /// </summary>
    [Theory]
    [InlineData(" a/b.txt ", " a/b.txt ", null)]
    [InlineData("", "", null)]
    [InlineData(@"a\ .. /b", null, @"Filename a\ .. /b is not legal,(can't include Relative path characters)")]
    [InlineData("/{a}", null, "Filename /{a} is not legal")]
    public void Checks_file_names(string name, string? result, string? logged)
    {
        using var log = new CapturedLog();
        Assert.Equal(result, PathUtil.CheckAndNormalizeFileName(name));
        Assert.Equal(logged == null ? [] : [(LogLevel.INFO, logged)], log.Entries);
    }

    /// <summary>
    /// Unlike file names, folder names are trimmed, must not be empty, and are logged as errors.
    /// The message for "./a/" shows that the closing slash is cut before the check.
    /// </summary>
    [Theory]
    [InlineData(@" data\sub\/ ", @"data\sub/", null)]
    [InlineData("./a/", null, "DirName ./a is not legal,(can't include Relative path characters)")]
    [InlineData("", null, "DirName  is not legal")]
    public void Checks_folder_names(string name, string? result, string? logged)
    {
        using var log = new CapturedLog();
        Assert.Equal(result, PathUtil.CheckAndNormalizePathName(name));
        Assert.Equal(logged == null ? [] : [(LogLevel.ERROR, logged)], log.Entries);
    }

    /// <summary>
    /// An empty row and a row with one empty cell look alike here: both leave nothing between the
    /// slashes.
    /// </summary>
    private static string Describe(List<List<string>> rows) =>
        string.Join('/', rows.Select(row => string.Join('|', row))).Replace('"', '\'');
}
