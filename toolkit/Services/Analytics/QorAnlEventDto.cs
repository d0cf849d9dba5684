/*
 * Collects the name and parameters of one event at a time for the analytics providers. StartNew
 * opens an event, the AddParam overloads append to it, and readers walk positions 0 to ParamsCount
 * - 1, choosing the value array by ParamsTypes. A reader must take what it needs before the next
 * StartNew, because the storage is reused.
 */
namespace Qor.Services.Analytics;

/// <summary>
/// The one reusable event buffer: parallel typed arrays indexed by parameter position. The value arrays of the
/// other types keep stale values at a position; only the array of the parameter's type is read.
/// </summary>
public sealed class QorAnlEventDto
{
    public const int BASE_POOL_SIZE = 16;

    /// <summary>
    /// Growth replaces these arrays with new ones, so don't hold a reference to one across AddParam
    /// calls.
    /// </summary>
    public string[] ParamsNames = new string[BASE_POOL_SIZE];
    public EParamType[] ParamsTypes = new EParamType[BASE_POOL_SIZE];
    public int[] ParamsInts = new int[BASE_POOL_SIZE];
    public float[] ParamsFloats = new float[BASE_POOL_SIZE];
    public bool[] ParamsBools = new bool[BASE_POOL_SIZE];
    public string[] ParamsStrings = new string[BASE_POOL_SIZE];

    private string _name = string.Empty;
    private int _paramsCount;

    public enum EParamType
    {
        Int = 0,
        Float = 1,
        Bool = 2,
        String = 3,
    }

    public string Name => _name;

    public int ParamsCount => _paramsCount;

    public void StartNew(string name)
    {
        _name = name;
        // Resetting the count is enough to drop the old parameters; the arrays keep their size and
        // content.
        _paramsCount = 0;
    }

    public void AddParam(string name, int value)
    {
        // The value goes in before Append, which moves _paramsCount on to the next position.
        ParamsInts[_paramsCount] = value;
        Append(name, EParamType.Int);
    }

    public void AddParam(string name, float value)
    {
        ParamsFloats[_paramsCount] = value;
        Append(name, EParamType.Float);
    }

    public void AddParam(string name, bool value)
    {
        ParamsBools[_paramsCount] = value;
        Append(name, EParamType.Bool);
    }

    public void AddParam(string name, string? value)
    {
        ParamsStrings[_paramsCount] = string.IsNullOrEmpty(value) ? "none" : value;
        Append(name, EParamType.String);
    }

    private void Append(string name, EParamType type)
    {
        ParamsNames[_paramsCount] = name;
        ParamsTypes[_paramsCount] = type;
        _paramsCount++;
        // Growing right after a write keeps one slot free for the next AddParam, which doesn't
        // check bounds. The 16th parameter makes the count 16, so the arrays grow to 32 at once.
        // They must all grow together, since one index serves them all.
        if (_paramsCount < ParamsNames.Length)
            return;

        var size = _paramsCount * 2;
        Array.Resize(ref ParamsNames, size);
        Array.Resize(ref ParamsTypes, size);
        Array.Resize(ref ParamsInts, size);
        Array.Resize(ref ParamsFloats, size);
        Array.Resize(ref ParamsBools, size);
        Array.Resize(ref ParamsStrings, size);
    }
}
