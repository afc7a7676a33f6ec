using System.Text;

namespace Crypt;

/// <summary>MD5 as 32 lower-case hex digits: names cache folders and tells changed content from unchanged.</summary>
public static class MD5
{
    public static string Hash(string str) => Hash(Encoding.UTF8.GetBytes(str));

    public static string Hash(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(data));
}
