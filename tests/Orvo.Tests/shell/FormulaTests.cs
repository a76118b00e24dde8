/*
 * Pins down the values UUtils.Eval gives for sound and malformed formulas, and the postfix text
 * EvaluatorInstance builds from them.
 */
using System.Globalization;

namespace Orvo.Tests;

public class FormulaTests
{
    /// <summary>
    /// Null marks a formula that has no value. Others are read leniently: 5/0 gives the dividend,
    /// "2 ^3" loses its blank and caret to become 23, and a missing bracket or last operand is
    /// forgiven.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", 7.0)]
    [InlineData("(1+2)*3", 9.0)]
    [InlineData("8/4/2", 1.0)]
    [InlineData("7-2-1", 4.0)]
    [InlineData("-5", -5.0)]
    [InlineData("2*-3", -6.0)]
    [InlineData("8/-2/2", -2.0)]
    [InlineData("1--(2+3)*+2", 11.0)]
    [InlineData("(4)-1", 3.0)]
    [InlineData("5/0", 5.0)]
    [InlineData("2 ^3", 23.0)]
    [InlineData("(1+2", 3.0)]
    [InlineData("5*", 5.0)]
    [InlineData("+", 0)]
    [InlineData("1.2.3", null)]
    [InlineData("2(3)", null)]
    [InlineData("abc", null)]
    [InlineData("   ", null)]
    public void Evaluates(string formula, object? value) => Assert.Equal(value, UUtils.Eval(formula));

    [Fact]
    public void Reads_numbers_alike_in_every_culture()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            // The comma only groups digits, so this is 1.5 + 1000 even while the culture swaps
            // both separators.
            Assert.Equal(1001.5, UUtils.Eval("1.5+1,000"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Blanks are compared too, including the doubled one after a bracketed group.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", "1 2 3 * + ")]
    [InlineData("(1+2)*3", " 1 2 +  3 * ")]
    public void Writes_postfix_text(string formula, string postfix) =>
        Assert.Equal(postfix, new UUtils.EvaluatorInstance().BuildingRPN(formula));
}
