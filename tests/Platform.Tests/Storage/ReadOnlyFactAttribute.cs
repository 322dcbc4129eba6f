using Xunit;

namespace Sidestrike.Platform.Tests.Storage;

/// <summary>A test that needs a file the test process can't write: skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFactAttribute : FactAttribute
{
    public ReadOnlyFactAttribute()
    {
        if (ReadOnlyPath.WhyUnsupported is string reason)
        {
            Skip = reason;
        }
    }
}
