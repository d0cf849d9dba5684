/*
 * Stands in for the Java side of an Android device, so that vibration code can run and be checked
 * without one. The bridge hands out Obj instances that carry a name and a reference back to it,
 * and calls on them land in the shared Calls list in order. Answers come from the settable
 * properties.
 */
using Engine.Platform;

namespace Toolkit.Tests.Ui.Haptics;

/// <summary>An Android device seen through the bridge: an API level, amplitude control, the effects it supports and the
/// native types its view refuses; records every call as "object.method(args)".</summary>
internal sealed class FakeJavaBridge : IJavaBridge
{
    public int Api { get; set; } = 34;

    public bool HasAmplitudeControl { get; set; } = true;

    public HashSet<int> SupportedEffects { get; } = [];

    public HashSet<int> RefusedNative { get; } = [];

    public List<string> Calls { get; } = [];

    public bool IsAvailable => true;

    public T GetStatic<T>(string className, string fieldName)
    {
        Calls.Add(className + "." + fieldName);
        object result = fieldName == "SDK_INT" ? Api : new Obj(this, "activity");
        // The value is unboxed, so T has to be exactly int for SDK_INT; another number type would
        // throw.
        return (T)result;
    }

    public T CallStatic<T>(string className, string methodName, params object?[] args)
    {
        Calls.Add("VibrationEffect." + methodName + "(" + string.Join(",", args) + ")");
        // The new object is named after the call that made it, so passing it on yields text such
        // as "vibrator.vibrate(createOneShot(15,-1))".
        return (T)(object)new Obj(this, methodName + "(" + string.Join(",", args) + ")");
    }

    public IJavaObject New(string className, params object?[] args) => new Obj(this, className);

    private sealed class Obj(FakeJavaBridge device, string name) : IJavaObject
    {
        public T Get<T>(string fieldName) => throw new NotSupportedException(fieldName);

        public T Call<T>(string methodName, params object?[] args)
        {
            // Recorded before the answer is chosen, so a method the switch does not know is logged
            // and then throws.
            device.Calls.Add(name + "." + methodName + "(" + string.Join(",", args.Select(Text)) + ")");
            object result = methodName switch
            {
                "getSystemService" => new Obj(device, "vibrator"),
                "getWindow" => new Obj(device, "window"),
                "getDecorView" => new Obj(device, "view"),
                "hasAmplitudeControl" => device.HasAmplitudeControl,
                "areAllEffectsSupported" => ((int[])args[0]!).All(device.SupportedEffects.Contains) ? 1 : 0,
                "performHapticFeedback" => !device.RefusedNative.Contains((int)args[0]!),
                _ => throw new NotSupportedException(methodName),
            };
            return (T)result;
        }

        public void Call(string methodName, params object?[] args) => device.Calls.Add(name + "." + methodName + "(" + string.Join(",", args.Select(Text)) + ")");

        public void Dispose()
        {
        }

        public override string ToString() => name;

        /// <summary>
        /// An int array would print only its type name, so its items are written out in brackets.
        /// </summary>
        private static string Text(object? a) => a is int[] ids ? "[" + string.Join(",", ids) + "]" : a?.ToString() ?? "null";
    }
}
