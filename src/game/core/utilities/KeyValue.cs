namespace Morva;

/// <summary>A named value, as a stored record.</summary>
public class KeyValue<T>
{
    public string key = "";
    public T? value;
}

/// <summary>A named int.</summary>
public sealed class KeyValueInt : KeyValue<int>;

/// <summary>A named text.</summary>
public sealed class KeyValueString : KeyValue<string>;

/// <summary>A named float.</summary>
public sealed class KeyValueFloat : KeyValue<float>;
