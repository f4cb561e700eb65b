using Pawfathom.Game.Services;

namespace Pawfathom.Game.Flow;

/// <summary>The loading gate of the running ad manager; with no ad manager nothing shows and nothing is ready.</summary>
public sealed class AdsManagerLoadingGate : ILoadingAdGate
{
    public static AdsManagerLoadingGate Shared { get; } = new();

    public bool IsShowingWithLoading => AdsManager.Instance is { isShowAOAWithLoadingAds: true };

    public bool IsAdAvailable => AdsManager.Instance?.IsAdAvailable() ?? false;
}
