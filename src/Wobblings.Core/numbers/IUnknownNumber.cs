namespace Wobblings.Core.Numbers;

/// <summary>A number that the expression writes as a letter while the scale weighs its true value.</summary>
public interface IUnknownNumber
{
    string GetVariable();

    string GetTEXActualValue();
}
