using System.Globalization;
using System.Text;

public static partial class UUtils
{
    /// <summary>The value of a formula of + − * / and parentheses; see <see cref="EvaluatorInstance.GetFormulaResult"/>.</summary>
    public static object? Eval(string? statement) =>
        string.IsNullOrWhiteSpace(statement) ? null : new EvaluatorInstance().GetFormulaResult(statement);

    /// <summary>Evaluates formulas by way of their postfix form. Characters that mean nothing in a formula are dropped.</summary>
    public sealed class EvaluatorInstance
    {
        private const int SignPower = 3;

        /// <summary>How tightly an operator binds: 2 for * and /, 1 for + and −, else 0.</summary>
        public int Power(char opr) => opr switch
        {
            '*' or '/' => 2,
            '+' or '-' => 1,
            _ => 0,
        };

        /// <summary>A double; the int 0 for a lone operator; null for no value. Dividing by 0 changes nothing.</summary>
        public object? GetFormulaResult(string s)
        {
            var values = new Stack<double>();
            var number = new StringBuilder();
            foreach (var symbol in BuildingRPN(s))
            {
                if (IsPartOfNumber(symbol))
                {
                    number.Append(symbol);
                }
                else if (symbol == ' ' && number.Length > 0)
                {
                    if (!double.TryParse(number.ToString(), CultureInfo.InvariantCulture, out var value))
                        return null;

                    values.Push(value);
                    number.Clear();
                }
                else if (Power(symbol) > 0)
                {
                    if (!values.TryPop(out var right))
                        return 0;
                    if (!values.TryPop(out var left))
                        return right;

                    values.Push(Apply(symbol, left, right));
                }
            }
            return values.Count == 1 ? values.Pop() : null;
        }

        /// <summary>The formula in postfix order, its parts set apart by blanks. A sign is written as an operation on 0.</summary>
        public string BuildingRPN(string s)
        {
            var formula = string.Concat(s.Where(symbol => IsPartOfNumber(symbol) || Power(symbol) > 0 || symbol is '(' or ')'));
            var lastOperand = formula.TrimEnd('+', '-', '*', '/', '(', ')').Length - 1;
            var output = new StringBuilder();
            var waiting = new Stack<(char Symbol, int Power)>();
            for (var i = 0; i < formula.Length; i++)
            {
                switch (formula[i])
                {
                    case '+' or '-' when IsSign(i):
                        waiting.Push((formula[i], SignPower));
                        output.Append("0 ");
                        break;
                    case '+' or '-' or '*' or '/':
                        while (waiting.TryPeek(out var top) && top.Power >= Power(formula[i]))
                            output.Append(' ').Append(waiting.Pop().Symbol);
                        Defer(formula[i]);
                        break;
                    case '(':
                        Defer('(');
                        break;
                    case ')':
                        while (waiting.TryPop(out var inner) && inner.Symbol != '(')
                            output.Append(' ').Append(inner.Symbol).Append(' ');
                        break;
                    default:
                        output.Append(formula[i]);
                        break;
                }
            }

            foreach (var (symbol, _) in waiting)
                output.Append(' ').Append(symbol);
            return output.Append(' ').ToString();

            // A sign has an operand somewhere after it, and none just before it.
            bool IsSign(int index) =>
                index < lastOperand && (index == 0 || formula[index - 1] == '(' || Power(formula[index - 1]) > 0);

            void Defer(char symbol)
            {
                waiting.Push((symbol, Power(symbol)));
                output.Append(' ');
            }
        }

        private static bool IsPartOfNumber(char symbol) => char.IsDigit(symbol) || symbol is '.' or ',';

        private static double Apply(char operation, double left, double right) => operation switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            _ => right == 0 ? left : left / right,
        };
    }
}
