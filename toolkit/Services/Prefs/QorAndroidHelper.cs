using Qor.Services.Platform;

namespace Qor.Services.Prefs;

public static class QorAndroidHelper
{
    /// <summary>The device's Android API level; where there is no Java runtime the bridge's failure passes on.</summary>
    public static int GetApi() => QorPlatform.Required.JavaBridge.GetStatic<int>("android.os.Build$VERSION", "SDK_INT");
}
