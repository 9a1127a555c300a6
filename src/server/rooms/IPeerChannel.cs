namespace Norvane.Server;

/// <summary>The way to one connected client. Neither operation blocks or calls back.</summary>
public interface IPeerChannel
{
    void Post(RoomNotice notice);

    void Close();
}
