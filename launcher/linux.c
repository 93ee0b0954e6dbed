/* The launcher at the top of the Linux folder: it finds the game in the folder "lib" beside itself and becomes it, with
 * the player's arguments, so that the game runs in this very process, its signals and its exit code as they are. Where
 * the game or part of its runtime is not there, it tells the player so on the screen, in the desktop's own dialog where
 * there is one, and always on standard error. */
#define _GNU_SOURCE
#include <errno.h>
#include <stdarg.h>
#include <fcntl.h>
#include <limits.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/stat.h>
#include <sys/wait.h>
#include <unistd.h>

/* Where the game lies beside the launcher, the list of what it needs there, and the runtime's program that starts it. */
#define GAME_FOLDER "lib"
#define GAME_LIST "Pebbo.files"
#define GAME_PROGRAM "Pebbo"

#define LAUNCHER_TITLE "Pebbo cannot start"
#define LAUNCHER_UNPLACED "The launcher could not find the folder it lies in, which holds the game."
#define LAUNCHER_ALONE                                                                                                     \
    "The game is not beside its launcher in %s. The launcher starts the game from the folder \"%s\" beside it, so a "     \
    "launcher copied out of the game's folder alone has nothing to start.\n\n"                                            \
    "Put the launcher back into the game's folder, or unpack the game's folder again. To start the game from the "       \
    "desktop, make a link to the launcher there rather than a copy, or run add-to-menu.sh in the game's folder to find " \
    "it in the applications menu."
#define LAUNCHER_PART_MISSING_BEGIN "Part of the game or of its runtime is missing from the folder \"%s\" beside the launcher: "
#define LAUNCHER_AND_MORE " and %d more"
#define LAUNCHER_PART_MISSING_END                                                                                          \
    ".\n\nUnpack the game's folder again, whole, in place of this one (%s). Nothing else needs to be installed."
#define LAUNCHER_NOT_STARTED                                                                                               \
    "The game's program %s/%s could not be started: %s.\n\n"                                                             \
    "Unpack the game's folder again, whole, in place of this one (%s), on a disk that lets programs run."

/* The list of the files that the game and its runtime need, which the packaging writes; read no further than this. */
#define MOST_LISTED_BYTES (256 * 1024)

/* What the dialog says of itself on standard error is read no further than this, to know whether it reached the screen. */
#define MOST_SAID_BYTES 4096

/* Missing files named in the message, before "and so many more". */
#define MOST_NAMED 5

/* xmessage does not wrap its lines, and a long one would reach beyond the screen. */
#define LINE_LENGTH 72

static char message[16 * 1024];

static void say(const char *format, ...) __attribute__((format(printf, 1, 2)));

static void say(const char *format, ...)
{
    size_t used = strlen(message);
    va_list arguments;
    va_start(arguments, format);
    vsnprintf(message + used, sizeof message - used, format, arguments);
    va_end(arguments);
}

/* The same words with their lines broken at spaces, for a dialog that does not break them itself. */
static char *wrapped(const char *text)
{
    char *lines = strdup(text);
    if (lines == NULL)
        return NULL;
    size_t line_start = 0, last_space = 0;
    for (size_t at = 0; lines[at] != '\0'; at++) {
        if (lines[at] == '\n') {
            line_start = at + 1;
            last_space = 0;
        } else if (lines[at] == ' ') {
            last_space = at;
        }
        if (at - line_start >= LINE_LENGTH && last_space > line_start) {
            lines[last_space] = '\n';
            line_start = last_space + 1;
            last_space = 0;
        }
    }
    return lines;
}

/* Runs a dialog and waits for the player to close it. True where it was shown: it ended by its button (0) or by Escape
 * or the window's close (1), which is also how some answer when they cannot reach the display, as they then say. */
static int shown_by(char *const dialog[])
{
    int said[2];
    if (pipe2(said, O_CLOEXEC) != 0)
        return 0;
    pid_t child = fork();
    if (child < 0) {
        close(said[0]);
        close(said[1]);
        return 0;
    }
    if (child == 0) {
        int nothing = open("/dev/null", O_RDWR);
        if (nothing >= 0) {
            dup2(nothing, STDIN_FILENO);
            dup2(nothing, STDOUT_FILENO);
        }
        dup2(said[1], STDERR_FILENO);
        execvp(dialog[0], dialog);
        _exit(127);
    }
    close(said[1]);

    char words[MOST_SAID_BYTES + 1];
    size_t kept = 0;
    for (;;) {
        char chunk[512];
        ssize_t read_now = read(said[0], chunk, sizeof chunk);
        if (read_now < 0 && errno == EINTR)
            continue;
        if (read_now <= 0)
            break;
        size_t taken = (size_t)read_now < MOST_SAID_BYTES - kept ? (size_t)read_now : MOST_SAID_BYTES - kept;
        memcpy(words + kept, chunk, taken);
        kept += taken;
    }
    words[kept] = '\0';
    close(said[0]);

    int status;
    while (waitpid(child, &status, 0) < 0) {
        if (errno != EINTR)
            return 0;
    }
    if (!WIFEXITED(status))
        return 0;
    int code = WEXITSTATUS(status);
    return code == 0 || (code == 1 && strcasestr(words, "open display") == NULL && strcasestr(words, "connect to display") == NULL);
}

/* Standard error always, and the first dialog of the desktop's that shows; once the player has closed one, no other. */
static void tell(void)
{
    /* One line on standard error, as a log keeps it. */
    fprintf(stderr, "%s: ", LAUNCHER_TITLE);
    for (const char *at = message; *at != '\0'; at++) {
        if (*at != '\n')
            fputc(*at, stderr);
        else if (at[1] != '\n')
            fputc(' ', stderr);
    }
    fputc('\n', stderr);
    const char *x11 = getenv("DISPLAY"), *wayland = getenv("WAYLAND_DISPLAY");
    if ((x11 == NULL || *x11 == '\0') && (wayland == NULL || *wayland == '\0'))
        return;

    char *zenity[] = {"zenity", "--error", "--no-markup", "--title=" LAUNCHER_TITLE, "--text", message, NULL};
    char *kdialog[] = {"kdialog", "--title", LAUNCHER_TITLE, "--sorry", message, NULL};
    if (shown_by(zenity) || shown_by(kdialog))
        return;
    char *lines = wrapped(message);
    char *xmessage[] = {"xmessage", "-center", "-default", "okay", "-title", LAUNCHER_TITLE, lines != NULL ? lines : message, NULL};
    shown_by(xmessage);
    free(lines);
}

/* Says which of the listed files are not in the game's folder, and how many; a line is a file's path beneath it. */
static int check_listed(int game, const char *list_name)
{
    int list = openat(game, list_name, O_RDONLY | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC);
    struct stat about;
    if (list < 0 || fstat(list, &about) != 0 || !S_ISREG(about.st_mode) || about.st_size > MOST_LISTED_BYTES) {
        if (list >= 0)
            close(list);
        return -1;
    }
    static char listed[MOST_LISTED_BYTES + 1];
    size_t length = 0;
    for (;;) {
        ssize_t read_now = read(list, listed + length, MOST_LISTED_BYTES - length);
        if (read_now < 0 && errno == EINTR)
            continue;
        if (read_now <= 0)
            break;
        length += (size_t)read_now;
    }
    close(list);
    listed[length] = '\0';

    int missing = 0;
    for (char *line = listed, *next; *line != '\0'; line = next) {
        next = strchrnul(line, '\n');
        if (*next == '\n')
            *next++ = '\0';
        if (*line == '\0')
            continue;
        struct stat file;
        if (fstatat(game, line, &file, 0) == 0 && S_ISREG(file.st_mode))
            continue;
        if (missing < MOST_NAMED)
            say("%s%s/%s", missing == 0 ? "" : ", ", GAME_FOLDER, line);
        missing++;
    }
    return missing;
}

int main(int argc, char *argv[])
{
    (void)argc;
    static char self[PATH_MAX + 1], game_path[PATH_MAX + 1], runtime[PATH_MAX + 1];
    ssize_t length = readlink("/proc/self/exe", self, PATH_MAX);
    char *slash = length > 0 ? memrchr(self, '/', (size_t)length) : NULL;
    if (slash == NULL) {
        say(LAUNCHER_UNPLACED);
        tell();
        return 1;
    }
    *slash = '\0';
    const char *folder = slash == self ? "/" : self;
    int fits = snprintf(game_path, sizeof game_path, "%s/%s", folder, GAME_FOLDER) < (int)sizeof game_path
        && snprintf(runtime, sizeof runtime, "%s/%s", game_path, GAME_PROGRAM) < (int)sizeof runtime;

    /* A folder "lib" without the game's list is some other folder of that name, as there is beside many a place that a
     * program may be copied to. */
    int game = fits ? open(game_path, O_RDONLY | O_DIRECTORY | O_CLOEXEC) : -1;
    struct stat listed;
    if (game < 0 || fstatat(game, GAME_LIST, &listed, AT_SYMLINK_NOFOLLOW) != 0) {
        say(LAUNCHER_ALONE, folder, GAME_FOLDER);
        tell();
        return 1;
    }

    say(LAUNCHER_PART_MISSING_BEGIN, GAME_FOLDER);
    int missing = check_listed(game, GAME_LIST);
    close(game);
    if (missing < 0)
        say("%s/%s", GAME_FOLDER, GAME_LIST);
    if (missing > MOST_NAMED)
        say(LAUNCHER_AND_MORE, missing - MOST_NAMED);
    if (missing != 0) {
        say(LAUNCHER_PART_MISSING_END, folder);
        tell();
        return 1;
    }

    /* The runtime's own program, which finds the game and the rest of the runtime beside itself. */
    argv[0] = runtime;
    execv(runtime, argv);
    int fault = errno;
    message[0] = '\0';
    say(LAUNCHER_NOT_STARTED, GAME_FOLDER, GAME_PROGRAM, strerror(fault), folder);
    tell();
    return 1;
}
