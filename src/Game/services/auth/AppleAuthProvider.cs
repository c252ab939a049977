using System.Text;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// Sign-in with Apple. The request asks for the full name and the e-mail and carries the SHA-256
/// of a fresh raw nonce; the credential carries the raw nonce. The answer is pumped by the
/// one-second tick, so it arrives up to a second late.
/// </summary>
public sealed class AppleAuthProvider : AAuthProvider
{
    public const string PROVIDER_ID = ProviderIds.Apple;
    public const string SuccessEventName = "event_Apple_authenticated";
    public const int RawNonceLength = 32;

    /// <summary>The one-second tick that pumps the Apple sign-in manager.</summary>
    public static ISecondsTicker SecondsTicker { get => secondsTickerSlot.Value; set => secondsTickerSlot.Value = value; }
    static readonly ContextLocal<ISecondsTicker> secondsTickerSlot = new(() => new RoutineSecondsTicker());

    readonly AppleAuthManager? appleAuthManager;
    readonly Action pump;

    public AppleAuthProvider()
    {
        if (AppleAuthManager.IsCurrentPlatformSupported) appleAuthManager = new AppleAuthManager();
        pump = () => appleAuthManager?.Update();
    }

    public override void Login(Action<IdentityCredential?> callback)
    {
        SecondsTicker.Unsubscribe(pump);
        SecondsTicker.Subscribe(pump);
        authCredential = null;
        if (appleAuthManager == null)
        {
            SecondsTicker.Unsubscribe(pump);
            callback(null);
            return;
        }
        var rawNonce = Util.GenerateRandomString(RawNonceLength);
        var args = new AppleLoginArgs(RequestFullName: true, RequestEmail: true, Util.GenerateSHA256NonceFromRawNonce(rawNonce));
        appleAuthManager.LoginWithAppleId(args,
            answer =>
            {
                SecondsTicker.Unsubscribe(pump);
                authCredential = IdentityCredential.Apple(Encoding.UTF8.GetString(answer.IdentityToken), rawNonce,
                    Encoding.UTF8.GetString(answer.AuthorizationCode));
                callback(authCredential);
            },
            error =>
            {
                SecondsTicker.Unsubscribe(pump);
                Log.Warning("AppleAuthProvider ---- sign-in failed: " + error);
                callback(null);
            });
    }

    public override void LoginSuccessAnalyticsEvent() => EventsManager.Instance?.LogEvent(SuccessEventName);
}
