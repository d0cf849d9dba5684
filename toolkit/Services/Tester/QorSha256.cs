using System.Security.Cryptography;
using System.Text;

namespace Qor.Services.Tester;

public static class QorSha256
{
    /// <summary>SHA-256 of the UTF-8 bytes of <paramref name="data"/> as 64 upper-case hexadecimal digits.</summary>
    public static string Get(string data)
    {
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(data)));
    }
}
