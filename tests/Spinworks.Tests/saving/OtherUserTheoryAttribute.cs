namespace Spinworks.Tests.Saving;

/// <summary>A theory that needs another user; skipped, with the reason, where that is impossible.</summary>
public sealed class OtherUserTheoryAttribute : TheoryAttribute
{
    public OtherUserTheoryAttribute()
    {
        if (OtherUser.WhyNot.Value is { } reason) Skip = reason;
    }
}
