/*
 * Answers account calls by finding or making an account and replying with its record or a refusal.
 * SignIn and Create both end in Welcome, which ties the account to the installation, so that later
 * calls without user details resolve to it. Create and Update go through ChangeAddress, where null
 * means saved and lets "??" move on to the success reply.
 */
using System.Net;
using System.Net.Mail;

namespace Fairlead.LocalService;

/// <summary>Creates accounts and signs them in, by address or by id. There is no mail to send, so each is confirmed at once.</summary>
internal static class AccountModule
{
    public static HttpResponseMessage SignIn(ServiceRequest request)
    {
        // A single segment is an id; with two or more, the first is the address and the rest are
        // ignored.
        var account = request.Arguments switch
        {
            [var id] => Account.Find(id),
            [var email, ..] => Account.FindByEmail(email),
            _ => null,
        };

        return account is null ? NoSuchAccount() : Welcome(account, request);
    }

    public static HttpResponseMessage Create(ServiceRequest request)
    {
        var account = new Account(ServiceFiles.NewCode(), "");
        return ChangeAddress(account, request["email"] ?? "") ?? Welcome(account, request);
    }

    public static HttpResponseMessage Update(ServiceRequest request) =>
        Account.Find(request["_id"]) is { } account
            ? ChangeAddress(account, request["email"] ?? account.Email) ?? Reply.Payload(account.ToRecord())
            : NoSuchAccount();

    /// <summary>Saves the account under an address, or returns the refusal.</summary>
    private static HttpResponseMessage? ChangeAddress(Account account, string typed)
    {
        var email = typed.Trim();
        // A display name followed by an address parses too, but then the parsed address differs
        // from the typed text.
        if (!MailAddress.TryCreate(email, out var parsed) || parsed.Address != email || email.Contains('/'))
        {
            return Reply.Refuse(HttpStatusCode.BadRequest, "This is not an e-mail address");
        }

        // The lookup ignores case and may find this very account, which can thus keep its address
        // or change only its capitals.
        if (Account.FindByEmail(email) is { } holder && holder.Id != account.Id)
        {
            return Reply.Refuse(HttpStatusCode.Conflict, "This address already has an account");
        }

        account.Email = email;
        account.Save();
        return null;
    }

    private static HttpResponseMessage Welcome(Account account, ServiceRequest request)
    {
        account.SignIn(request.InstallId);
        return Reply.Payload(account.ToRecord());
    }

    private static HttpResponseMessage NoSuchAccount() => Reply.Refuse(HttpStatusCode.NotFound, "There is no such account");
}
