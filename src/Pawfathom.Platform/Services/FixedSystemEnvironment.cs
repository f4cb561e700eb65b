/*
 * Answers language and network queries from stored values, set at construction and changeable
 * later, without asking the operating system.
 */
namespace Pawfathom.Platform.Services;

public sealed class FixedSystemEnvironment : ISystemEnvironment
{
    public FixedSystemEnvironment(string systemLanguage = "English", bool isNetworkReachable = true)
    {
        SystemLanguage = systemLanguage;
        IsNetworkReachable = isNetworkReachable;
    }

    public string SystemLanguage { get; set; }

    public bool IsNetworkReachable { get; set; }
}
