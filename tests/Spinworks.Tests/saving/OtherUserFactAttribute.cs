namespace Spinworks.Tests.Saving;

/// <summary>A fact that needs another user; skipped, with the reason, where that is impossible.</summary>
public sealed class OtherUserFactAttribute : FactAttribute
{
    public OtherUserFactAttribute()
    {
        if (OtherUser.WhyNot.Value is { } reason) Skip = reason;
    }
}
