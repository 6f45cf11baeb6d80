namespace Spinworks.Tests.Saving;

/// <summary>A fact that needs a small disk to fill; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot.Value is { } reason) Skip = reason;
    }
}
