using Bistro.Engine.Core;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The ad-quality reporting, started once for the SDK's application key and the identity user.</summary>
public sealed class AdQualityManager
{
    static ref AdQualityManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<AdQualityManager?> instanceSlot = new();

    public static AdQualityManager? Instance => instance;

    public string AppKey { get; }
    public string UserId { get; }

    AdQualityManager(string appKey, string userId)
    {
        AppKey = appKey;
        UserId = userId;
    }

    /// <summary>The instance, made and started on the first call.</summary>
    public static AdQualityManager CreateInstance(string appKey, string userId)
    {
        if (instance != null) return instance;
        instance = new AdQualityManager(appKey, userId);
        instance.OnInit();
        return instance;
    }

    /// <summary>The local ad-quality reporting has nothing to reach, so it always starts.</summary>
    void OnInit() => EventsManager.Instance?.LogEventWithoutCommon("ads_quality_success", []);

    public void OnRefreshData() => instance = null;
}
