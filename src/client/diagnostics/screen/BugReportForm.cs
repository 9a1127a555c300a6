/*
 * Gathers a text, a session and the ticked addresses, and hands them to DebugSystem.SendBugReport
 * as a routine. The constructor builds the form hidden; OpenReport loads the sessions and
 * recipients and shows it, so it has to come before any sending. The dropdown's value is an index
 * into m_Sessions, and m_RecipientToggles holds the checkboxes that SendReport reads. Adding a
 * recipient rebuilds those checkboxes, and CancelReport forgets them.
 */
using System.Globalization;
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

/// <summary>Asks what went wrong, in which session and who should hear of it, and mails the report.</summary>
public sealed class BugReportForm : Component
{
    /// <summary>
    /// Two columns fill the form's width of 1480 with margins and a gap of 40: 40 + 680 + 40 + 680
    /// + 40.
    /// </summary>
    private const float ColumnWidth = 680;

    private readonly TextField m_ReportText = Kit.TextField(multiline: true).Named("ReportText");
    private readonly TextField m_AddRecipientField = Kit.TextField(size: 28).Named("NewRecipient");
    private readonly Dropdown m_SessionsDropdown = Kit.Dropdown().Named("Sessions");
    private readonly ScrollArea m_Recipients = ScrollList(4).With(new DebugUIEventTracker.Untracked());
    private readonly Label m_Status = Note().Named("Status").LeftAligned().Tinted(Palette.Gold);
    /// <summary>
    /// Keyed by address. ListRecipients rebuilds it together with the checkboxes, so the two have
    /// to change together.
    /// </summary>
    private readonly Dictionary<string, ToggleButton> m_RecipientToggles = [];
    private readonly Button m_AddRecipientButton;
    private readonly Button m_SendReportButton;
    private readonly Component m_Screen;
    private readonly Action m_Sent;
    private readonly Action m_Cancelled;
    /// <summary>
    /// In the same order as the dropdown's options, which show a description in place of the
    /// folder's name.
    /// </summary>
    private string[] m_Sessions = [];

    /// <param name="screen">Runs the sending, which goes on when the form is closed.</param>
    /// <param name="sent">Called when the sending has ended, well or badly.</param>
    /// <param name="cancelled">Called when the form is closed.</param>
    public BugReportForm(Component screen, Action sent, Action cancelled)
    {
        (m_Screen, m_Sent, m_Cancelled) = (screen, sent, cancelled);
        // Disabled at first because the field is empty. RecipientFieldChanged enables it once the
        // text is a valid address.
        m_AddRecipientButton = NavyButton(null, AddRecipientPressed).Captioned("Add").Named("AddRecipient").Disabled();
        m_SendReportButton = GoldButton(null, SendReport).Captioned("Send").Named("Send");
        m_AddRecipientField.ValueChanged += _ => RecipientFieldChanged();
        m_AddRecipientField.Submitted += _ => m_AddRecipientButton.Press();

        this.AsForm(
            Section(size: 44).Saying("Bug report"),
            RoundButton(Icon.Close, CancelReport, 68),
            new Vector2(1480, 860),
            Side(
                Anchor.TopLeft,
                40,
                Caption("What happened?"),
                m_ReportText.Flexible(),
                Caption("Attach the files of"),
                m_SessionsDropdown),
            Side(
                Anchor.TopRight,
                -40,
                Caption("Send to"),
                Tile(m_Recipients.Fill(16, 12, 4, 12)).Flexible(),
                Caption("Another address"),
                Row(12, m_AddRecipientField.Flexible(), m_AddRecipientButton.Sized(150, 68)).Fixed().Sized(0, 68)),
            m_Status.At(Anchor.BottomLeft, 40, 56).Sized(940, 72),
            m_SendReportButton.At(Anchor.BottomRight, -40, 44));
    }

    /// <summary>A session's start as "day/month/year (time)". A folder that no session made keeps its name.</summary>
    public static string DescribeSession(string name) =>
        DateTime.TryParseExact(name.Split('_')[0], Utils.SessionTimeFormat, CultureInfo.InvariantCulture, default, out var start)
            ? start.ToString("dd/MM/yyyy (HH:mm:ss)", CultureInfo.InvariantCulture)
            : Label.Escape(name);

    public void OpenReport()
    {
        m_Sessions = Utils.GetSessionDirNames();
        m_SessionsDropdown.Options = Array.ConvertAll(m_Sessions, DescribeSession);
        // The index is -1 when the current session is not among the folders. SendReport copes with
        // an index outside the array.
        m_SessionsDropdown.Value = Array.IndexOf(m_Sessions, DebugSystem.SessionId);
        m_Status.Text = DebugSystem.CanSendBugReports ? "" : DebugSystem.NoMailHandlerNotice;
        ListRecipients();
        Node.SetActive(true);
        DebugWidgets.Focus(m_SendReportButton);
    }

    public void RecipientFieldChanged() => m_AddRecipientButton.Interactable = Utils.IsValidEmailAddress(m_AddRecipientField.Text);

    public void AddRecipientPressed()
    {
        // The address has to be stored before the list is rebuilt, since the checkboxes are made
        // from the stored recipients.
        DebugSystem.AddBugReportRecipient(m_AddRecipientField.Text);
        ListRecipients();
        // Someone who adds an address wants to send to it, so its new checkbox is ticked. If the
        // stored list lacks this exact text, nothing is ticked.
        m_RecipientToggles.GetValueOrDefault(m_AddRecipientField.Text)?.IsOn = true;
        m_AddRecipientField.Text = "";
        // Checks the emptied field at once, without relying on the assignment above to raise
        // ValueChanged.
        RecipientFieldChanged();
    }

    public void SendReport()
    {
        M.Log(nameof(DebugSettings), $"Time since startup: {Clock.Time}s");
        string[] addresses = [.. m_RecipientToggles.Where(recipient => recipient.Value.IsOn).Select(recipient => recipient.Key)];
        if (addresses.Length == 0)
            return;

        // Keeps a second press from starting another routine while this one runs.
        m_SendReportButton.Interactable = false;
        m_Status.Text = "Sending…";
        // An index outside the array, such as -1, gives null here, and the session is then sent as
        // an empty text.
        var session = m_Sessions.ElementAtOrDefault(m_SessionsDropdown.Value) ?? "";
        m_Screen.StartRoutine(DebugSystem.SendBugReport(addresses, m_ReportText.Text, session, m_Sent));
    }

    public void CancelReport()
    {
        Node.SetActive(false);
        // ListRecipients carries ticks over from this dictionary, so clearing it makes the next
        // opening start with nothing ticked.
        m_RecipientToggles.Clear();
        m_Cancelled();
    }

    private static Label Caption(string text) => Heading(size: 28).Saying(text).LeftAligned();

    private static ColumnLayout Side(Vector2 corner, float x, params IEnumerable<IPlaced> children) =>
        Column(12, children).Stretching().Fixed().At(corner, x, -112).Sized(ColumnWidth, 570);

    private void ListRecipients()
    {
        // The ticks have to be copied before the dictionary is cleared; without ToHashSet the
        // query would run later, against the emptied dictionary. With "a" ticked and "b" just
        // added, "a" stays ticked after the rebuild.
        var ticked = m_RecipientToggles.Where(recipient => recipient.Value.IsOn).Select(recipient => recipient.Key).ToHashSet();
        m_Recipients.Content.DestroyChildren();
        m_RecipientToggles.Clear();
        foreach (var address in DebugSystem.GetBugReportRecipients())
        {
            m_RecipientToggles[address] = Checkbox(null).Captioned(address).Named(address).Under(m_Recipients.Content);
            m_RecipientToggles[address].IsOn = ticked.Contains(address);
        }
    }
}
