/*
 * Checks that an account survives restarts, faulty server replies and refused sign-ins, and that
 * the password leaks into neither log nor disk. The first test makes two isolated runs over one
 * scratch folder, so the second begins with the files the first left. The second test stays in one
 * run and swaps the server's answers between sign-ins. SignUp and SignIn wait for the reply and
 * then return the account manager's current user, so comparing ids shows whether that user was
 * kept.
 */
using static Fairlead.Tests.ServiceRig;

namespace Fairlead.Tests;

public sealed class AccountTests
{
    [Fact]
    public void A_user_stays_signed_in_across_starts()
    {
        using var folder = new ScratchFolder();
        var id = Isolated.Run(
            () =>
            {
                Start();
                Assert.False(SignUp("not an address").isValid);
                Assert.Contains("could not be created", AccountManager.GetInfoAsString());
                return SignUp("anna@example.org").id;
            },
            folder.Path);

        Isolated.Run(
            () =>
            {
                var heard = new List<AccountManager.Message>();
                // Subscribed before Start, because the login messages raised during start-up are
                // part of the expected list.
                AccountManager.onNotification += heard.Add;
                Start();
                Frames.Run(6f);

                Assert.Equal([AccountManager.Message.LoginOk, AccountManager.Message.LoginTry, AccountManager.Message.LoginOk], heard);
                Assert.Contains("anna@example.org", AccountManager.GetInfoAsString());
                // With onlyThisUser a bare name gains the user's id as its folder, and a path in
                // another folder gives null. Without it the path comes back unchanged.
                Assert.Equal($"{id}/a.json", AccountManager.GetAPIEndpointForUser("a.json", onlyThisUser: true));
                Assert.Equal("other/a.json", AccountManager.GetAPIEndpointForUser("other/a.json", onlyThisUser: false));
                Assert.Null(AccountManager.GetAPIEndpointForUser("other/a.json", onlyThisUser: true));
            },
            folder.Path);
    }

    [Fact]
    public void A_faulty_server_signs_nobody_out_and_no_password_is_written_anywhere() => Isolated.Run(() =>
    {
        const string Password = "halyard77";
        using var server = new LoopbackServer();
        Start("""{"log.verbose": true}""");
        var id = SignUp("anna@example.org").id;
        Assert.Equal(id, SignIn("Anna@example.org", Password).id);

        // One fault has status 200 and a body that is not JSON, the other is an open server error.
        // Neither may count as a refusal.
        foreach (var fault in new[] { LoopbackServer.Text("<html>"), LoopbackServer.Text("Exception", status: 500) })
        {
            server.Overrides["user/auth"] = fault;
            Assert.Equal(id, SignIn("anna@example.org", Password).id);
        }

        // The real service must answer again, or the unknown address below would only meet the
        // last fault.
        server.Overrides.Clear();
        Assert.False(SignIn("nobody@example.org", Password).isValid);
        Assert.Equal(id, AccountManager.LoadUserFromLocalFile().id);

        Assert.False(Isolated.Logged.Contains(Password));
        // Name and content are joined, so a password used as a file name is found too.
        Assert.All(
            Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Password, file + File.ReadAllText(file)));
    });
}
