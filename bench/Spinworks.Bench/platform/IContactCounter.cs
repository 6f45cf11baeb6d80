namespace Spinworks.Bench.Platform;

/// <summary>Lets the bench check that contacts really happen while it measures them.</summary>
public interface IContactCounter
{
    int Contacts { get; }
}
