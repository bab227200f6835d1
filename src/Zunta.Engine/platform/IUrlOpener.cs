namespace Zunta.Engine;

/// <summary>Hands a web address to the platform's browser; nothing is reported back.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
