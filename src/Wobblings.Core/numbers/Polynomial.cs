namespace Wobblings.Core.Numbers;

/// <summary>
/// A sum of powers of one unknown with exact coefficients, which knows the unknown's true value: the
/// expression can read "2x + 3" while the balance test weighs the numeric value. Terms keep the order
/// in which their powers first appeared (a dictionary that is only ever added to enumerates in that order).
/// </summary>
public class Polynomial : MyNumber
{
    private string variable;
    private MyNumber? variableValue;
    private readonly Dictionary<int, MyNumber> coefficients;

    public Polynomial(Dictionary<int, MyNumber> c)
    {
        variable = "x";
        coefficients = c;
    }

    public Polynomial() : this(new Dictionary<int, MyNumber>())
    {
    }

    public Polynomial(string v, MyNumber? val, Dictionary<int, MyNumber> c)
    {
        variable = v;
        variableValue = val;
        coefficients = new Dictionary<int, MyNumber>(c);
    }

    public Polynomial(string v, MyNumber? val) : this(v, val, new Dictionary<int, MyNumber>())
    {
    }

    /// <summary>The polynomial 1·v whose unknown v has the value n.</summary>
    public static Polynomial Unknown(string v, MyNumber n) => new(v, n, new Dictionary<int, MyNumber> { [1] = new MyFloat(1) });

    public static Polynomial Unknown(string v, int i) => Unknown(v, new MyFloat(i));

    public string GetVariable() => variable;

    public void SetVariable(string v) => variable = v;

    public MyNumber? GetVariableValue() => variableValue;

    public void SetVariableValue(MyNumber value) => variableValue = value;

    public Dictionary<int, MyNumber> GetCoefficients() => coefficients;

    /// <summary>Adds c to the coefficient of power p; only for polynomials still being built.</summary>
    public void AddTerm(int p, MyNumber c)
    {
        coefficients[p] = coefficients.TryGetValue(p, out MyNumber? old) ? old.Add(c) : c;
    }

    private Polynomial EmptyLikeThis() => new(variable, variableValue);

    private Polynomial CopyOfThis() => new(variable, variableValue, coefficients);

    public override MyNumber Add(MyNumber number)
    {
        Polynomial result = CopyOfThis();
        if (number is Polynomial other)
        {
            foreach ((int power, MyNumber coefficient) in other.coefficients)
            {
                result.AddTerm(power, coefficient);
            }
        }
        else
        {
            result.AddTerm(0, number);
        }
        return result;
    }

    public override MyNumber Subtract(MyNumber number)
    {
        Polynomial result = CopyOfThis();
        if (number is Polynomial other)
        {
            foreach ((int power, MyNumber coefficient) in other.coefficients)
            {
                result.AddTerm(power, coefficient.Negative());
            }
        }
        else
        {
            result.AddTerm(0, number.Negative());
        }
        return result;
    }

    public override MyNumber Multiply(MyNumber n)
    {
        Polynomial result = EmptyLikeThis();
        foreach ((int power, MyNumber coefficient) in coefficients)
        {
            if (n is Polynomial other)
            {
                foreach ((int otherPower, MyNumber otherCoefficient) in other.coefficients)
                {
                    result.AddTerm(power + otherPower, coefficient.Multiply(otherCoefficient));
                }
            }
            else
            {
                result.AddTerm(power, coefficient.Multiply(n));
            }
        }
        return result;
    }

    public override MyNumber Multiply(int i) => Multiply(new MyFloat(i));

    /// <summary>Multiplies by the nearest-hundredth fraction of 1/d: exact for 2, 4 and 5, close for others.</summary>
    public override MyNumber Divide(float d)
    {
        var factor = new MyFraction(1f / d);
        Polynomial result = EmptyLikeThis();
        foreach ((int power, MyNumber coefficient) in coefficients)
        {
            result.AddTerm(power, coefficient.Multiply(factor));
        }
        return result;
    }

    public override MyNumber Abs() => this;

    public override MyNumber? Sqrt() => null;

    public override MyNumber? NRoot(int n) => null;

    public override float GetFloat()
    {
        if (variableValue == null)
        {
            return float.NaN;
        }
        float sum = 0f;
        foreach ((int power, MyNumber coefficient) in coefficients)
        {
            sum += coefficient.Multiply(variableValue.Pow(power)).GetFloat();
        }
        return sum;
    }

    /// <summary>The exact value; the unknown's value must be known.</summary>
    public MyNumber Evaluate()
    {
        MyNumber value = variableValue ?? throw new InvalidOperationException("The unknown " + variable + " has no value.");
        MyNumber sum = MyFloat.Zero();
        foreach ((int power, MyNumber coefficient) in coefficients)
        {
            sum = sum.Add(coefficient.Multiply(value.Pow(power)));
        }
        return sum;
    }

    public override string ToString() => Write(c => c.ToString()!);

    public override string GetTEX() => Write(c => c.GetTEX());

    private string Write(Func<MyNumber, string> writeCoefficient)
    {
        var text = new System.Text.StringBuilder();
        foreach ((int power, MyNumber coefficient) in coefficients)
        {
            if (coefficient.GetFloat() == 0f)
            {
                continue;
            }
            string written = writeCoefficient(coefficient);
            if (power == 0)
            {
                text.Append(written);
            }
            else
            {
                if (written != "1")
                {
                    text.Append(written);
                }
                text.Append(variable);
                if (power != 1)
                {
                    text.Append('^').Append(power.ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            text.Append(" + ");
        }
        // Every term cancelled (x − x): the polynomial is worth nothing, so it reads 0.
        return text.Length == 0 ? "0" : text.ToString(0, text.Length - 3);
    }
}
