namespace Game.Core;

/// <summary>A text kept scrambled until first read (the ad configuration's texts).</summary>
public sealed class EncryptBytes
{
    /// <summary>The one-byte key every scrambled text of the game is made with.</summary>
    public const byte Key = 0x5A;

    private readonly byte[] mEncryptVal;
    private string mRawVal;

    public EncryptBytes() : this(Array.Empty<byte>(), "") { }

    public EncryptBytes(byte[] encryptVal, string rawVal)
    {
        mEncryptVal = encryptVal ?? Array.Empty<byte>();
        mRawVal = rawVal ?? "";
    }

    public string RawValue
    {
        get
        {
            if (mRawVal.Length == 0) mRawVal = Decode(mEncryptVal);
            return mRawVal;
        }
    }

    public static string Decode(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0) return "";
        var chars = new char[bytes.Length];
        for (int i = 0; i < bytes.Length; i++) chars[i] = (char)(bytes[i] ^ Key);
        return new string(chars);
    }

    /// <summary>The inverse of <see cref="Decode"/> for one-byte characters.</summary>
    public static byte[] Encode(string text)
    {
        var bytes = new byte[text.Length];
        for (int i = 0; i < text.Length; i++) bytes[i] = (byte)(text[i] ^ Key);
        return bytes;
    }
}
