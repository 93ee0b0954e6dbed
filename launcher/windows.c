/* The launcher at the top of the Windows folder: it finds the game in the folder "lib" beside itself, starts it there
 * with the player's arguments, waits for it and ends with its exit code. Where the game or part of its runtime is not
 * there, it tells the player so in the system's own box, in the game's words; the runtime's own program is then never
 * started, so nothing asks the player to install what the folder already carries.
 *
 * It is built without a C runtime, from the system's own libraries alone, so that no other code is built into it. */
#define WIN32_LEAN_AND_MEAN
#define UNICODE
#include <windows.h>

#define GAME_FOLDER L"lib"
#define GAME_LIST L"Pebbo.files"
#define GAME_PROGRAM L"Pebbo.exe"

#define LAUNCHER_TITLE L"Pebbo cannot start"
#define LAUNCHER_UNPLACED L"The launcher could not find the folder it lies in, which holds the game."
#define LAUNCHER_ALONE_BEGIN L"The game is not beside its launcher in "
#define LAUNCHER_ALONE_END                                                                                                 \
    L". The launcher starts the game from the folder \"lib\" beside it, so a launcher copied out of the game's folder "    \
    L"alone has nothing to start.\n\n"                                                                                     \
    L"Put the launcher back into the game's folder, or unpack the game's folder again. To start the game from the "      \
    L"desktop, put a shortcut to it there rather than a copy: drag Pebbo.exe there with the right mouse button and "      \
    L"choose \"Create shortcuts here\"."
#define LAUNCHER_PART_MISSING_BEGIN L"Part of the game or of its runtime is missing from the folder \"lib\" beside the launcher: "
#define LAUNCHER_AND L" and "
#define LAUNCHER_MORE L" more"
#define LAUNCHER_PART_MISSING_END L".\n\nUnpack the game's folder again, whole, in place of this one ("
#define LAUNCHER_NOTHING_ELSE L"). Nothing else needs to be installed."
#define LAUNCHER_NOT_STARTED L"The game's program lib\\Pebbo.exe could not be started: "
#define LAUNCHER_NOT_STARTED_END L"\n\nUnpack the game's folder again, whole, in place of this one ("

/* Windows' longest path, in UTF-16 units. */
#define MOST_PATH 32768

/* The list of the files that the game and its runtime need, which the packaging writes; read no further than this. */
#define MOST_LISTED_BYTES (256 * 1024)

/* Missing files named in the message, before "and so many more". */
#define MOST_NAMED 5

/* The compiler may call these for a copy or a zeroed structure, and there is no C runtime to give them. */
void *memset(void *to, int value, SIZE_T count)
{
    unsigned char *byte = to;
    while (count-- > 0)
        *byte++ = (unsigned char)value;
    return to;
}

void *memcpy(void *to, const void *from, SIZE_T count)
{
    unsigned char *byte = to;
    const unsigned char *source = from;
    while (count-- > 0)
        *byte++ = *source++;
    return to;
}

static WCHAR self[MOST_PATH], game[MOST_PATH + 64], runtime[MOST_PATH + 64], file[MOST_PATH + 1024];
static WCHAR message[MOST_PATH * 2 + 4096];
static WCHAR command[MOST_PATH * 2 + 64];
static char listed[MOST_LISTED_BYTES + 1];

/* Appends to a text of the given capacity, cut where it would not fit. */
static void add(WCHAR *text, SIZE_T capacity, const WCHAR *more)
{
    SIZE_T at = lstrlenW(text);
    while (*more != L'\0' && at + 1 < capacity)
        text[at++] = *more++;
    text[at] = L'\0';
}

static void say(const WCHAR *more) { add(message, ARRAYSIZE(message), more); }

static void say_number(int number)
{
    WCHAR digits[16];
    int at = ARRAYSIZE(digits) - 1;
    digits[at] = L'\0';
    do {
        digits[--at] = (WCHAR)(L'0' + number % 10);
        number /= 10;
    } while (number > 0 && at > 0);
    say(digits + at);
}

static void __declspec(noreturn) tell_and_end(void)
{
    MessageBoxW(NULL, message, LAUNCHER_TITLE, MB_OK | MB_ICONERROR | MB_SETFOREGROUND);
    ExitProcess(1);
}

/* Reads the list of what the game needs, each line a path beneath its folder. False where it is not there whole: not an
 * ordinary file on a disk, or longer than any list the packaging writes. */
static BOOL read_list(DWORD *length)
{
    file[0] = L'\0';
    add(file, ARRAYSIZE(file), game);
    add(file, ARRAYSIZE(file), L"\\" GAME_LIST);
    HANDLE list = CreateFileW(file, GENERIC_READ, FILE_SHARE_READ, NULL, OPEN_EXISTING, FILE_ATTRIBUTE_NORMAL, NULL);
    if (list == INVALID_HANDLE_VALUE)
        return FALSE;
    LARGE_INTEGER size;
    BOOL whole = GetFileType(list) == FILE_TYPE_DISK && GetFileSizeEx(list, &size) && size.QuadPart <= MOST_LISTED_BYTES;
    *length = 0;
    while (whole) {
        DWORD read_now = 0;
        if (!ReadFile(list, listed + *length, MOST_LISTED_BYTES - *length, &read_now, NULL))
            whole = FALSE;
        else if (read_now == 0)
            break;
        else
            *length += read_now;
    }
    CloseHandle(list);
    listed[*length] = '\0';
    return whole;
}

/* Names in the message the listed files that are not in the game's folder, and gives their count. */
static int check_listed(DWORD length)
{
    int missing = 0;
    for (DWORD line = 0, end; line < length; line = end + 1) {
        for (end = line; end < length && listed[end] != '\n'; end++)
            ;
        DWORD cut = end > line && listed[end - 1] == '\r' ? end - 1 : end;
        if (cut == line)
            continue;
        file[0] = L'\0';
        add(file, ARRAYSIZE(file), game);
        add(file, ARRAYSIZE(file), L"\\");
        SIZE_T at = lstrlenW(file);
        int converted = MultiByteToWideChar(CP_UTF8, 0, listed + line, (int)(cut - line), file + at, (int)(ARRAYSIZE(file) - at - 1));
        file[at + (converted > 0 ? converted : 0)] = L'\0';
        for (WCHAR *letter = file + at; *letter != L'\0'; letter++) {
            if (*letter == L'/')
                *letter = L'\\';
        }
        DWORD attributes = GetFileAttributesW(file);
        if (converted > 0 && attributes != INVALID_FILE_ATTRIBUTES && !(attributes & FILE_ATTRIBUTE_DIRECTORY))
            continue;
        if (missing < MOST_NAMED) {
            if (missing > 0)
                say(L", ");
            say(GAME_FOLDER L"\\");
            say(file + at);
        }
        missing++;
    }
    return missing;
}

/* The arguments that the launcher was given, as one text: what follows its own name on its command line. */
static const WCHAR *arguments(void)
{
    const WCHAR *line = GetCommandLineW();
    if (*line == L'"') {
        for (line++; *line != L'\0' && *line != L'"'; line++)
            ;
        if (*line == L'"')
            line++;
    } else {
        while (*line != L'\0' && *line != L' ' && *line != L'\t')
            line++;
    }
    return line;
}

void __declspec(noreturn) start(void)
{
    DWORD length = GetModuleFileNameW(NULL, self, ARRAYSIZE(self));
    WCHAR *slash = NULL;
    for (DWORD at = 0; at < length && length < ARRAYSIZE(self); at++) {
        if (self[at] == L'\\')
            slash = self + at;
    }
    if (slash == NULL) {
        say(LAUNCHER_UNPLACED);
        tell_and_end();
    }
    *slash = L'\0';
    add(game, ARRAYSIZE(game), self);
    add(game, ARRAYSIZE(game), L"\\" GAME_FOLDER);

    /* A folder "lib" without the game's list is some other folder of that name. */
    DWORD listed_length;
    file[0] = L'\0';
    add(file, ARRAYSIZE(file), game);
    add(file, ARRAYSIZE(file), L"\\" GAME_LIST);
    if (GetFileAttributesW(file) == INVALID_FILE_ATTRIBUTES) {
        say(LAUNCHER_ALONE_BEGIN);
        say(self);
        say(LAUNCHER_ALONE_END);
        tell_and_end();
    }
    say(LAUNCHER_PART_MISSING_BEGIN);
    int missing = read_list(&listed_length) ? check_listed(listed_length) : -1;
    if (missing < 0)
        say(GAME_FOLDER L"\\" GAME_LIST);
    if (missing > MOST_NAMED) {
        say(LAUNCHER_AND);
        say_number(missing - MOST_NAMED);
        say(LAUNCHER_MORE);
    }
    if (missing != 0) {
        say(LAUNCHER_PART_MISSING_END);
        say(self);
        say(LAUNCHER_NOTHING_ELSE);
        tell_and_end();
    }

    /* The runtime's own program, which finds the game and the rest of the runtime beside itself, started as the launcher
     * was: with its arguments and standard handles, and shown as it was asked to be. */
    add(runtime, ARRAYSIZE(runtime), game);
    add(runtime, ARRAYSIZE(runtime), L"\\" GAME_PROGRAM);
    add(command, ARRAYSIZE(command), L"\"");
    add(command, ARRAYSIZE(command), runtime);
    add(command, ARRAYSIZE(command), L"\"");
    add(command, ARRAYSIZE(command), arguments());
    STARTUPINFOW how;
    GetStartupInfoW(&how);
    PROCESS_INFORMATION started;
    if (!CreateProcessW(runtime, command, NULL, NULL, TRUE, 0, NULL, NULL, &how, &started)) {
        DWORD fault = GetLastError();
        message[0] = L'\0';
        say(LAUNCHER_NOT_STARTED);
        WCHAR *words = NULL;
        if (FormatMessageW(FORMAT_MESSAGE_ALLOCATE_BUFFER | FORMAT_MESSAGE_FROM_SYSTEM | FORMAT_MESSAGE_IGNORE_INSERTS, NULL,
                           fault, 0, (WCHAR *)&words, 0, NULL) != 0) {
            say(words);
            LocalFree(words);
        } else {
            say(L"error ");
            say_number((int)fault);
        }
        say(LAUNCHER_NOT_STARTED_END);
        say(self);
        say(L").");
        tell_and_end();
    }
    CloseHandle(started.hThread);
    WaitForSingleObject(started.hProcess, INFINITE);
    DWORD code = 1;
    GetExitCodeProcess(started.hProcess, &code);
    ExitProcess(code);
}
