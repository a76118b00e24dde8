namespace Orvo.Engine;

/// <summary>Lets a template listen to a signal without knowing the type of its value.</summary>
internal interface IWirable
{
    void Wire(Action<object?> listener);
}
