using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Ondrel;

namespace Utils;

/// <summary>
/// Turns text into Base64 of AES-256-CBC and back, under the key pair of this installation. The pair is read from the
/// preferences at every use, because they can be cleared while the game runs.
/// </summary>
public sealed class Encryptor(IPreferenceStore preferences, TaskScheduler? workers = null)
{
    private const string KeyKey = "ek";
    private const string IvKey = "ei";
    private const int KeyLength = 32;
    private const int IvLength = 16;

    /// <summary>Changes whenever the key pair does, without giving the pair away.</summary>
    public int KeyStamp => HashCode.Combine(preferences.GetString(KeyKey), preferences.GetString(IvKey));

    public static (byte[] Key, byte[] IV) GenerateKeyAndIV() =>
        (RandomNumberGenerator.GetBytes(KeyLength), RandomNumberGenerator.GetBytes(IvLength));

    public static byte[] EncryptStringToBytes_Aes(string plainText, byte[] Key, byte[] IV)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        return Encipher(Encoding.UTF8.GetBytes(plainText), Key, IV);
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        RefuseEmpty(cipherText, nameof(cipherText));
        using var aes = CreateCipher(Key, IV);

        // Strict decoding, so that a damaged block inside a string is noticed.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(aes.DecryptCbc(cipherText, IV));
    }

    /// <summary>The pair to write with, made anew when there is no sound one. It is on the disk when this returns.</summary>
    public (byte[] Key, byte[] IV) InitKeyAndIV()
    {
        RefuseUnreadPreferences();
        if (StoredPair() is not { } pair)
        {
            pair = GenerateKeyAndIV();
            preferences.SetString(KeyKey, Convert.ToBase64String(pair.Key));
            preferences.SetString(IvKey, Convert.ToBase64String(pair.IV));
        }

        return preferences.Flush() ? pair : throw new IOException("The key of the save files could not be stored.", preferences.Failure);
    }

    public string Encrypt(string text)
    {
        var (key, iv) = InitKeyAndIV();
        return Convert.ToBase64String(EncryptStringToBytes_Aes(text, key, iv));
    }

    /// <summary>The same from UTF-8 to ASCII, without a string in between.</summary>
    public byte[] Encrypt(byte[] text)
    {
        var (key, iv) = InitKeyAndIV();
        var cipherText = Encipher(text, key, iv);
        var encoded = new byte[Base64.GetMaxEncodedToUtf8Length(cipherText.Length)];
        Base64.EncodeToUtf8(cipherText, encoded, out _, out _);
        return encoded;
    }

    public string Decrypt(string text) => PrepareDecryption(text)();

    /// <summary>Deciphers on a worker; the preferences are only touched on the calling thread.</summary>
    public async Task<string> DecryptAsync(string text) => await Task.Factory.StartNew(
        PrepareDecryption(text), CancellationToken.None, TaskCreationOptions.HideScheduler, workers ?? TaskScheduler.Default);

    /// <summary>
    /// Where the preferences could not be read, the key is out of reach, not gone: a save is no more damaged than a new key
    /// would be the player's.
    /// </summary>
    private void RefuseUnreadPreferences()
    {
        if (preferences.CouldNotBeRead)
            throw new IOException("The key of the save files could not be read from the disk.", preferences.Failure);
    }

    private Func<string> PrepareDecryption(string text)
    {
        RefuseUnreadPreferences();
        var (key, iv) = StoredPair() ?? throw new CryptographicException("The key of the save files is missing.");
        return () => DecryptStringFromBytes_Aes(Convert.FromBase64String(text), key, iv);
    }

    private (byte[] Key, byte[] IV)? StoredPair() =>
        Stored(KeyKey, KeyLength) is { } key && Stored(IvKey, IvLength) is { } iv ? (key, iv) : null;

    private byte[]? Stored(string name, int length)
    {
        var bytes = new byte[length];
        return Convert.TryFromBase64String(preferences.GetString(name), bytes, out var written) && written == length ? bytes : null;
    }

    private static byte[] Encipher(byte[] text, byte[] key, byte[] iv)
    {
        using var aes = CreateCipher(key, iv);
        return aes.EncryptCbc(text, iv);
    }

    private static Aes CreateCipher(byte[] Key, byte[] IV)
    {
        RefuseEmpty(Key, nameof(Key));
        RefuseEmpty(IV, nameof(IV));
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }

    private static void RefuseEmpty(byte[] bytes, string name)
    {
        if (bytes is not { Length: > 0 })
            throw new ArgumentException("The value cannot be empty.", name);
    }
}
