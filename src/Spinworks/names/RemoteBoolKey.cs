namespace Spinworks.Names;

/// <summary>A truth-valued remote key: "true" or "false" in any letter case.</summary>
public sealed record RemoteBoolKey(string Name, bool Default, string Meaning) : RemoteKey(Name, Meaning)
{
    public override string Type => "bool";

    public override string DefaultText => Default ? "true" : "false";

    public override string RangeText => "true or false";
}
